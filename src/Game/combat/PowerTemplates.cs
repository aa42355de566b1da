/*
 * Builds in code the objects the hero's powers spawn, then hands them to the hero's components.
 * Equip is the way in: it looks for each power on the hero and fills only the slots still empty,
 * building a template at first need and keeping it in a static field for the next hero. Shield and
 * Web share Projectile; Whirl and Blast build triggers that stay put, and Thunder is only for
 * show. Look hangs the visible mesh on a child, apart from the collider on the root.
 */
using System.Numerics;
using Marrowind.Game.Kit.Animation;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Combat;

// What the three powers throw and leave: the shield and the web fly from the attack point
// and hurt the enemies they pass; the hammer's blast hurts everything around the hero.
// Made once, shared by every walking hero.
internal static class PowerTemplates
{
    /// <summary>
    /// Filled by Equip at first need and shared from then on, so a change to a template reaches
    /// each hero that holds it.
    /// </summary>
    static GameObject? _shield, _web, _blast, _thunder, _whirl;

    public static void Equip(GameObject hero)
    {
        // Shield() runs only if both the hero's slot and the shared field are null; a hero that
        // brings its own prefab keeps it and builds nothing.
        if (hero.GetComponent<SheildThrowPower>() is { } shield) shield.shieldPrefab ??= _shield ??= Shield();
        if (hero.GetComponent<SpiderPower>() is { } spider) spider.webPrefab ??= _web ??= Web();
        // Slot 0's prefab and pose go in together, so a skill set beforehand keeps its own pose.
        // Both collections need an element 0 already.
        if (hero.GetComponent<AttackTriggerC>() is { } attack && attack.skillPrefab[0] == null)
        {
            attack.skillPrefab[0] = _whirl ??= Whirl();
            attack.skillAnimation[0] = PoseNames.Attack3;
        }
        if (hero.GetComponent<ThorPower>() is { } thor)
        {
            thor.particle ??= _blast ??= Blast();
            thor.thunderParticle ??= _thunder ??= Thunder();
            thor.particlePoint ??= hero.Transform;
            if (string.IsNullOrEmpty(thor.powerAnim)) thor.powerAnim = PoseNames.Grab;
        }
    }

    // A spinning disc that cuts through a line of enemies before it comes back.
    static GameObject Shield()
    {
        var go = Projectile("ThrownShield", 0.6f, 22f, 0.9f, 25, 35, penetrate: true);
        Look(go, Mesh.Cylinder(0.55f, 0.12f, 16), new Vector4(0.75f, 0.2f, 0.2f, 1f), Vector3.One);
        return go;
    }

    static GameObject Web()
    {
        var go = Projectile("WebShot", 0.45f, 26f, 1.2f, 15, 25, penetrate: false);
        Look(go, Mesh.Sphere(0.35f, 1), new Vector4(0.95f, 0.95f, 0.95f, 1f), Vector3.One);
        return go;
    }

    static GameObject Projectile(string name, float radius, float speed, float life, int min, int max, bool penetrate)
    {
        var go = GameObject.CreateTemplate(name);
        go.Tag = "Bullet";
        var col = go.AddComponent<SphereCollider>();
        col.Radius = radius;
        col.IsTrigger = true;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var damage = go.AddComponent<BulletStatusC>();
        damage.damage = min;
        damage.damageMax = max;
        damage.flinch = true;
        damage.penetrate = penetrate;
        damage.Popup = Popup();
        var flight = go.AddComponent<BulletShotC>();
        flight.Speed = speed;
        flight.duration = life;
        return go;
    }

    // The hero's skill: a whirling strike that catches everyone close around.
    static GameObject Whirl()
    {
        var go = GameObject.CreateTemplate("WhirlStrike");
        var col = go.AddComponent<SphereCollider>();
        col.Radius = 2.6f;
        col.IsTrigger = true;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var damage = go.AddComponent<BulletStatusC>();
        damage.damage = 20;
        damage.damageMax = 30;
        damage.flinch = true;
        damage.penetrate = true;
        damage.Popup = Popup();
        var life = go.AddComponent<BulletShotC>();
        life.Speed = 0f;
        life.duration = 0.25f;
        return go;
    }

    // The hammer's shock wave. Its damage is fixed here: the power creates it without
    // handing it the hero's attack values.
    static GameObject Blast()
    {
        var go = GameObject.CreateTemplate("HammerBlast");
        var col = go.AddComponent<SphereCollider>();
        col.Radius = 5f;
        col.Center = new Vector3(0f, 1f, 0f);
        col.IsTrigger = true;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var damage = go.AddComponent<BulletStatusC>();
        damage.totalDamage = 45;
        // ThorPower spawns the blast without calling Setting, which hands the shield and web their
        // shooter tag, so the tag is set here.
        damage.shooterTag = "Player";
        damage.flinch = true;
        damage.penetrate = true;
        damage.Popup = Popup();
        var life = go.AddComponent<BulletShotC>();
        life.Speed = 0f;
        life.duration = 0.3f;
        // The scale stretches a radius of 0.5 to 4 units sideways and 0.6 upward, a little inside
        // the trigger's 5.
        Look(go, Mesh.Sphere(0.5f, 2), new Vector4(1f, 0.85f, 0.35f, 0.5f), new Vector3(8f, 1.2f, 8f));
        return go;
    }

    static GameObject Thunder()
    {
        var go = GameObject.CreateTemplate("Thunder");
        // The lift of 7 is half the height of 14, which stands a centred cylinder on the spawn
        // point.
        Look(go, Mesh.Cylinder(0.25f, 14f, 6), new Vector4(0.7f, 0.85f, 1f, 0.8f), Vector3.One, 7f);
        var life = go.AddComponent<BulletShotC>();
        life.Speed = 0f;
        life.duration = 0.4f;
        return go;
    }

    static void Look(GameObject go, Mesh mesh, Vector4 colour, Vector3 scale, float lift = 0f)
    {
        // A child, so scale and lift shape the picture without touching the collider on the root.
        var look = new GameObject("Look", go.Transform);
        look.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        look.Transform.LocalScale = scale;
        look.AddComponent(new MeshRenderer(mesh, new Material(go.Name, colour) { Unlit = true, Transparent = colour.W < 1f }));
    }

    static GameObject Popup()
    {
        var popup = GameObject.CreateTemplate("DamagePopup");
        popup.AddComponent<DamagePopup>();
        return popup;
    }
}
