using System.Numerics;
using Marrowind.Platform.Kits;

namespace Marrowind.Game.Player;

// What the hero slots of one world share, made with the first slot: the walking follow
// camera (the aiming camera on the same object) and the minimap camera.
public class HeroWorld : Component
{
    public const string TpsCameraName = "TpsCamera";
    public const string MinimapCameraName = "MinimapCamera";

    public GameObject? tpsCamera;
    public FollowCamera? follow;
    public TPSCameraC? aim;
    public Minimap? minimap;

    internal static HeroWorld For(GameObject gameManager)
    {
        var w = gameManager.GetComponent<HeroWorld>();
        if (w != null) return w;
        w = gameManager.AddComponent<HeroWorld>();
        w.MakeCameras();
        return w;
    }

    void MakeCameras()
    {
        tpsCamera = new GameObject(TpsCameraName) { Tag = Camera.MainCameraTag };
        var cam = tpsCamera.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.FarClipPlane = 600f;
        int minimapLayer = Layers.NameToLayer("Minimap");
        if (minimapLayer >= 0) cam.CullingMask = Layers.AllMask & ~(1 << minimapLayer);
        follow = tpsCamera.AddComponent<FollowCamera>();
        aim = tpsCamera.AddComponent<TPSCameraC>();
        aim.Enabled = false;
        tpsCamera.AddComponent<AudioListener>();

        var mapGo = new GameObject(MinimapCameraName) { Tag = "MinimapCamera" };
        mapGo.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var mapCam = mapGo.AddComponent<Camera>();
        mapCam.Orthographic = true;
        mapCam.Depth = 10f;
        mapCam.NearClipPlane = 0.1f;
        mapCam.FarClipPlane = 200f;
        mapCam.BackgroundColor = new Vector4(0.16f, 0.3f, 0.2f, 1f);
        // Just inside the frame's ring, so the map's edge hides under it.
        mapCam.CircleMask = 0.86f;
        minimap = mapGo.AddComponent<Minimap>();
        minimap.minimapFrame = ControlWidgets.Picture("minimap_frame");
        minimap.plusButton = ControlWidgets.Picture("minimap_plus");
        minimap.minusButton = ControlWidgets.Picture("minimap_minus");
    }

    // Rope aim: the follow camera hands over to the aiming camera, which turns about the
    // hero's own heading; when the rope arrives the follow camera takes over again.
    public void SetAiming(bool aiming)
    {
        if (tpsCamera == null || follow == null || aim == null) return;
        var hero = follow.target;
        if (aiming && hero != null)
        {
            follow.Enabled = false;
            tpsCamera.Transform.SetParent(hero, true);
            aim.euler = System.Numerics.Vector3.Zero;
            aim.target = hero.GameObject;
            aim.Enabled = true;
        }
        else
        {
            aim.Enabled = false;
            aim.target = null;
            tpsCamera.Transform.SetParent(null, true);
            follow.Enabled = true;
        }
    }

    internal void AddHero(GameObject hero, int heroIndex)
    {
        if (minimap != null)
        {
            while (minimap.targets.Count <= heroIndex) minimap.targets.Add(hero.Transform);
            minimap.targets[heroIndex] = hero.Transform;
        }
        if (heroIndex == HeroIndex.Current && follow != null) follow.target = hero.Transform;
    }
}
