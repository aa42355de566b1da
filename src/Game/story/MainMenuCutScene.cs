using System.Numerics;
using Marrowind.Platform.Animation;

namespace Marrowind.Game.Story;

// The hero showcase behind the main menu: the camera circles the hero while it changes
// weapon every few seconds, each with its own move.
public class MainMenuCutScene : Component
{
    const float FirstChange = 2f, ChangeEvery = 3f, OrbitDegreesPerSecond = 30f;

    public int Count;
    public GameObject? MainCamera;
    public GameObject? Model;
    public Animator? Anim;
    // Clip names, played as the animator's state names.
    public List<string> Animation = new();
    public List<GameObject?> Weapons = new();

    protected override void Start() => InvokeRepeating(nameof(CutScene), FirstChange, ChangeEvery);

    public void CutScene()
    {
        int k = Count % 5;
        for (int i = 0; i < Weapons.Count; i++) Weapons[i]?.SetActive(false);
        if (k < Weapons.Count) Weapons[k]?.SetActive(true);
        if (k < Animation.Count) Anim?.Play(Animation[k]);
        Count++;
    }

    protected override void Update()
    {
        if (MainCamera == null || Model == null) return;
        if (!MainCamera.ActiveSelf) MainCamera.SetActive(true);
        var centre = Model.Transform.Position;
        var cam = MainCamera.Transform;
        cam.LookAt(centre);
        cam.RotateAround(centre, -Vector3.UnitY, OrbitDegreesPerSecond * Time.DeltaTime);
    }
}
