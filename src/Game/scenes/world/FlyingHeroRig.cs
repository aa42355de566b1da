using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Game.Kit.Models;
using Marrowind.Game.Player;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Scenes.World;

// Makes a flying hero slot fly and fight: its body, the flight model and controls, two
// weapons (quick bolts and a slow heavy blast) and its damage; and gives its camera the
// follow behaviour. The shots are the game's projectiles, so they hurt through the same
// status path as every other hit.
internal static class FlyingHeroRig
{
    static readonly (string name, Vector4 colour, float size, float speed, float interval, int min, int max)[] Weapons =
    {
        ("AirBolt", new Vector4(1f, 0.86f, 0.3f, 1f), 0.35f, 170f, 0.15f, 15, 25),
        ("AirBlast", new Vector4(0.4f, 0.85f, 1f, 1f), 0.9f, 120f, 0.8f, 45, 70),
    };

    public static void Equip(GameObject flying, GameObject camera, GameObject gameManager)
    {
        flying.AddComponent<Manager>().gameManager = gameManager;
        var body = flying.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.AngularDrag = 5f;
        // A dive at full speed covers more than the ground's thickness in one step.
        body.CollisionDetection = CollisionDetectionMode.Continuous;
        var col = flying.AddComponent<SphereCollider>();
        col.Radius = FlightSystem.BodyRadius;
        col.Center = FlightSystem.BodyCentre;

        var weapons = flying.AddComponent<WeaponController>();
        foreach (var w in Weapons)
        {
            var gun = new GameObject(w.name + "Gun", flying.Transform);
            gun.Transform.LocalPosition = new Vector3(0f, 1.1f, 1.4f);
            var launcher = gun.AddComponent<WeaponLauncher>();
            launcher.Missile = Shot(w.name, w.colour, w.size, w.speed, w.min, w.max);
            launcher.FireRate = w.interval;
            launcher.Armed = shot => shot.GetComponent<BulletStatusC>()?.Setting(0, 0, "Player", flying);
            weapons.WeaponLists.Add(launcher);
        }
        flying.AddComponent<DamageManager>();
        flying.AddComponent<FlightSystem>();
        // Levelling by itself keeps the flight easy to hold with a finger or the keys.
        flying.AddComponent<PlayerControllers>().SimpleControl = true;

        var view = camera.AddComponent<FlightView>();
        view.Target = flying;
        // Keeps the hero a good size on screen at full speed.
        view.FollowSpeedMult = 3f;
        camera.AddComponent<AudioListener>();
        camera.Tag = Camera.MainCameraTag;
        var cam = camera.GetComponent<Camera>()!;
        cam.FarClipPlane = WorldScene.ViewDistance;
    }

    // A glowing shot, long enough along its flight that one physics step cannot carry it
    // past a character.
    static GameObject Shot(string name, Vector4 colour, float size, float speed, int min, int max)
    {
        var shot = GameObject.CreateTemplate(name);
        var look = new GameObject("Model", shot.Transform);
        Rig.Draw(look, KitMeshes.Get("Prop/" + name, () =>
        {
            var s = new ShapeBuilder();
            s.Ball(Vector3.Zero, new Vector3(size, size, size * 4f), colour, 1);
            return s.ToMesh(name);
        }), KitMaterials.Glow);
        float reach = speed * 0.02f + size;
        var box = shot.AddComponent<BoxCollider>();
        box.Size = new Vector3(size + 0.8f, size + 0.8f, reach);
        box.Center = new Vector3(0f, 0f, -reach * 0.5f);
        box.IsTrigger = true;
        shot.AddComponent<Rigidbody>().IsKinematic = true;
        var damage = shot.AddComponent<BulletStatusC>();
        damage.damage = min;
        damage.damageMax = max;
        damage.variance = 10;
        var popup = GameObject.CreateTemplate(name + "Popup");
        popup.AddComponent<DamagePopup>();
        damage.Popup = popup;
        var mover = shot.AddComponent<BulletShotC>();
        mover.Speed = speed;
        mover.duration = 1.6f;
        return shot;
    }
}
