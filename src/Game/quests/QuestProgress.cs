/*
 * Circles a separate camera round the player while allowRotate is set. QuestManager.SuccessRoutine
 * switches it on, waits, and switches it off; its five-second hold on foot gives a turn of about
 * 250 degrees.
 */
using System.Numerics;

namespace Marrowind.Game.Quests;

// The success camera: after a finished quest it circles the hero while the hero celebrates.
public class QuestProgress : Component
{
    const float DegreesPerSecond = 50f;

    public GameObject? rotationCam;
    public GameObject? model;
    public Transform? rotatePoint;
    public GameObject? player;
    public bool allowRotate;
    public bool goToArea = true;
    public double time = 100;

    protected override void Start()
    {
        rotatePoint = model?.Transform;
        // A result screen can be left with time still nearly stopped.
        Time.TimeScale = 1f;
    }

    protected override void Update()
    {
        if (!allowRotate || rotationCam == null) return;
        rotationCam.SetActive(true);
        var cam = rotationCam.Transform;
        if (rotatePoint != null) cam.LookAt(rotatePoint.Position);
        if (player != null) cam.RotateAround(player.Transform.Position, Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
    }

    public void EnableRotateCamera()
    {
        rotationCam?.SetActive(true);
        allowRotate = true;
    }

    public void DisableRotateCamera()
    {
        rotationCam?.SetActive(false);
        // Has to be cleared along with the camera, because Update would switch the camera on
        // again.
        allowRotate = false;
    }

    public double getTime() => time;
}
