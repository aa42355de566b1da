using System.Numerics;
using Marrowind.Game.Actors;
using Marrowind.Game.Combat;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Scenes.World;

// Makes a placed fighter fight: a controller and motor to move with, the animator driver,
// an attack point and its kind's attack template for the hostile, the flight of prey, and
// the body it leaves. Values per kind are the world's tuning: a gang of five wears the hero
// down in well under a minute if it stands still, but falls to a hero who keeps swinging.
internal static class EnemyRig
{
    static readonly Mesh BulletMesh = Mesh.Sphere(0.15f, 1);

    internal sealed record Kind(bool Prey, float Speed, float Detect, float Reach, int Atk, int DamageMin, int DamageMax,
        float AttackDelay, bool Ranged = false, bool Skill = false, float Wander = 0f, bool Heavy = false);

    static Kind KindOf(string model) => model switch
    {
        "Deer" => new(true, 4.5f, 9f, 0f, 0, 0, 0, 0f, Wander: 1.2f),
        "Boar" => new(false, 4.5f, 12f, 2f, 4, 3, 7, 1.4f, Wander: 1.5f, Heavy: true),
        "Gunner" => new(false, 3.5f, 16f, 9f, 3, 2, 5, 2.2f, Ranged: true),
        "Boss" or "Kingpin" => new(false, 3.8f, 15f, 2.3f, 3, 3, 5, 2.2f, Skill: true, Heavy: true),
        "Guard" => new(false, 3.8f, 14f, 2.1f, 2, 2, 4, 2.2f),
        _ => new(false, 4f, 14f, 2.1f, 1, 2, 3, 2.2f),
    };

    public static void Equip(WorldParts parts, GameObject go, string model, StatusC status)
    {
        var kind = KindOf(model);
        var cc = go.AddComponent<CharacterController>();
        cc.Radius = 0.45f;
        cc.Height = 1.9f;
        cc.Center = new Vector3(0f, 0.95f, 0f);
        go.AddComponent<CharacterMotor>();
        var modelObject = go.Transform.Find("Model")?.GameObject ?? go;
        var animator = modelObject.GetComponent<Animator>() ?? modelObject.GetComponentInChildren<Animator>(true);
        go.AddComponent<AnimatorDriver>().animator = animator;
        status.atk = kind.Atk;
        status.deathBody = Cached(parts, model + "_death", () => Body(model));
        var point = new GameObject("AttackPoint", go.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 1.1f, kind.Ranged ? 0.7f : 1.1f);

        if (kind.Prey)
        {
            var prey = go.AddComponent<WeakAI>();
            prey.mainModel = modelObject;
            prey.useMecanim = animator != null;
            prey.animator = animator;
            prey.speed = kind.Speed;
            prey.detectRange = kind.Detect;
            prey.allowTurn = true;
            prey.turnDelay = 3;
            prey.attackPoint = point.Transform;
            go.AddComponent<WeakPatrollingAI>().speed = kind.Wander;
            return;
        }

        go.Layer = GameSetup.EnemyLayer;
        var ai = go.AddComponent<AIsetC>();
        ai.mainModel = modelObject;
        ai.useMecanim = animator != null;
        ai.animator = animator;
        ai.speed = kind.Speed;
        ai.detectRange = kind.Detect;
        ai.approachDistance = kind.Reach;
        ai.attackDelay = kind.AttackDelay;
        ai.attackPoint = point.Transform;
        ai.attackAnimation = AttackState(animator, kind.Ranged);
        ai.bulletPrefab = Cached(parts, model + "_attack", () => kind.Ranged ? Shot(kind, parts.Palette.TargetMat) : Blow(kind));
        if (kind.Wander > 0f)
        {
            var wander = go.AddComponent<PatrollingAiC>();
            wander.speed = kind.Wander;
            wander.idleDuration = 4f;
        }
        if (kind.Skill)
        {
            var skill = go.AddComponent<MonsterSkillC>();
            skill.mainModel = modelObject;
            skill.useSkill = true;
            skill.delay = 5f;
            skill.skillSet[0] = SkillSetting.Default with { skillName = "Slam", skillAnimation = "roar" };
        }
    }

    static GameObject? Cached(WorldParts parts, string key, Func<GameObject?> make)
    {
        if (!parts.Templates.TryGetValue(key, out var t)) parts.Templates[key] = t = make();
        return t;
    }

    // A fallen enemy's body gives the hero a little experience.
    static GameObject? Body(string model)
    {
        var body = WorldModels.DeathBody(model);
        body?.AddComponent<GainEXPC>();
        return body;
    }

    static string? AttackState(Animator? animator, bool ranged)
    {
        if (animator == null) return null;
        foreach (var name in ranged ? new[] { "blend_shoot_1", "attack" } : new[] { "attack1", "bite", "attack" })
            if (animator.HasState(name)) return name;
        return null;
    }

    // A blow: a short-lived trigger in front of the fighter that knocks back what it hits.
    static GameObject Blow(Kind kind)
    {
        var box = GameObject.CreateTemplate("EnemyHit");
        var col = box.AddComponent<BoxCollider>();
        // Deep enough to land from the edge of reach past a capsule in the way.
        col.Size = new Vector3(1.2f, 1.6f, 2f);
        col.IsTrigger = true;
        box.AddComponent<Rigidbody>().IsKinematic = true;
        // Only heavy blows knock the hero back: a gang that shoves on every hit pins the hero
        // behind the street furniture, out of everyone's reach.
        Damage(box, kind).flinch = kind.Heavy;
        var life = box.AddComponent<BulletShotC>();
        life.Speed = 0f;
        life.duration = 0.2f;
        life.shooterTag = "Enemy";
        return box;
    }

    // A gunner's bullet: flies straight on until it hits someone or a wall.
    static GameObject Shot(Kind kind, Material look)
    {
        var bullet = GameObject.CreateTemplate("EnemyBullet");
        bullet.Tag = "Bullet";
        var col = bullet.AddComponent<SphereCollider>();
        col.Radius = 0.25f;
        col.IsTrigger = true;
        bullet.AddComponent<Rigidbody>().IsKinematic = true;
        bullet.AddComponent(new MeshRenderer(BulletMesh, look));
        Damage(bullet, kind);
        var flight = bullet.AddComponent<BulletShotC>();
        flight.Speed = 18f;
        flight.duration = 1.2f;
        flight.shooterTag = "Enemy";
        return bullet;
    }

    static BulletStatusC Damage(GameObject on, Kind kind)
    {
        var damage = on.AddComponent<BulletStatusC>();
        damage.damage = kind.DamageMin;
        damage.damageMax = kind.DamageMax;
        var popup = GameObject.CreateTemplate("DamagePopup");
        popup.AddComponent<DamagePopup>();
        damage.Popup = popup;
        return damage;
    }
}
