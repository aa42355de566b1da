/*
 * Runs a list of camera flights from Update, with a routine for the gap between them. Fly moves
 * the camera and counts point up; when the waypoints run out it clears scenePlay and starts wait,
 * which sets up the next shot and raises scenePlay again. Clearing allow ends everything, the
 * walking included.
 */
using System.Collections;
using System.Numerics;

namespace Marrowind.Game.Story;

// The simpler story player: per shot the camera flies its waypoints while it watches the
// hero, and the hero and its mate walk on; two seconds after the last waypoint the next
// shot starts.
public partial class Storyboard : Component
{
    const float WalkSpeed = 2f;
    static readonly WaitForSeconds ShotPause = new(2f);

    public GameObject? player, mate;
    public GameObject? Camera1;
    public List<Scene> allScenes = new() { new Scene() };
    public int scene;
    public int point;
    public bool allow = true;
    public bool scenePlay = true;
    public List<GameObject?> playerPosition = new(), matePosition = new();
    public GameObject? Camera2;
    public float cameraSpeed = 0.5f;

    protected override void Update()
    {
        if (!allow) return;
        if (scenePlay) Fly();
        // Outside the scenePlay test, so the pair walks on through the pause, about 4 units in its
        // 2 s.
        var step = Vector3.UnitZ * (WalkSpeed * Time.DeltaTime);
        if (player != null) player.Transform.Position += step;
        if (mate != null) mate.Transform.Position += step;
    }

    void Fly()
    {
        // The list has no end marker: past the last shot the storyboard simply stops.
        if (scene >= allScenes.Count) { allow = false; return; }
        var shot = allScenes[scene];
        if (point < shot.positions.Count && Camera1 != null && shot.positions[point] is { } target)
        {
            var cam = Camera1.Transform;
            var to = target.Transform.Position - cam.Position;
            float d = to.Length();
            // The step is capped at the distance left, so the camera lands on the waypoint and the
            // next frame counts it. With camSpeed 0.1 and 0.25 to go, three frames move it and the
            // fourth raises point.
            if (d > 1e-4f)
            {
                if (player != null) cam.LookAt(player.Transform.Position);
                cam.Position += to / d * MathF.Min(shot.camSpeed, d);
            }
            else point++;
        }
        else point++;
        if (point < shot.positions.Count) return;
        point = 0;
        // Cleared before the routine starts, or the next frame would fly again during the pause.
        scenePlay = false;
        StartRoutine(wait());
    }

    IEnumerator wait()
    {
        yield return ShotPause;
        scenePlay = true;
        scene++;
        if (scene >= allScenes.Count)
        {
            allow = false;
            yield break;
        }
        var shot = allScenes[scene];
        if (Camera1 != null && shot.positions.Count > 0 && shot.positions[0] is { } first) Camera1.Transform.Position = first.Transform.Position;
        // Only the second shot puts the pair on its markers; in later ones they walk on from where
        // they are.
        if (scene != 1) yield break;
        Place(player, playerPosition);
        Place(mate, matePosition);
    }

    static void Place(GameObject? who, List<GameObject?> markers)
    {
        if (who == null || markers.Count == 0 || markers[0] is not { } m) return;
        who.Transform.SetPositionAndRotation(m.Transform.Position, m.Transform.Rotation);
    }
}
