using System.Numerics;
using Marrowind.Game.Audio;
using Marrowind.Game.Combat;
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Kit.Models;
using Marrowind.Game.Kit.Models.Heroes;
using Marrowind.Game.Kit.Sounds;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;

namespace Marrowind.Game.Player;

// Gives a hero object of the world everything it needs to be played on foot: controller,
// motor, the hero's own components, status and bars, loadout, model, cameras and its
// minimap mark. The world's builder calls it for every walking hero slot.
public static class HeroRig
{
    public const int HeroHealth = 200;

    public static void Equip(GameObject hero, int heroIndex, GameObject gameManager)
    {
        var manager = hero.GetComponent<Manager>() ?? hero.AddComponent<Manager>();
        manager.gameManager = gameManager;
        hero.Tag = "Player";

        FitController(hero.GetComponent<CharacterController>() ?? hero.AddComponent<CharacterController>());
        Add<CharacterMotor>(hero);
        Add<FallGuard>(hero);

        var model = ModelOf(hero, heroIndex);
        var animator = model.GetComponent<Animator>() ?? model.GetComponentInChildren<Animator>(true);
        if (model.GetComponent<JoystickEvent>() == null) model.AddComponent<JoystickEvent>().gm = gameManager;

        var status = Add<StatusC>(hero);
        status.maxHealth = HeroHealth;
        status.health = HeroHealth;
        status.mainModel = model;
        status.deathBody ??= DeathBody();

        var attackPoint = model.Transform.Find("AttackPoint")?.GameObject ?? hero.Transform.Find("AttackPoint")?.GameObject;
        if (attackPoint == null)
        {
            attackPoint = new GameObject("AttackPoint", hero.Transform);
            attackPoint.Transform.LocalPosition = new Vector3(0f, 1f, 1f);
        }
        var attack = Add<AttackTriggerC>(hero);
        attack.mainModel = model;
        attack.attackPoint = attackPoint.Transform;
        attack.attackPrefab ??= HitBox();
        if (string.IsNullOrEmpty(attack.attackCombo[0])) attack.attackCombo = new string?[] { "attack1", "attack2", "attack3" };

        attack.sound = Voices();
        if (animator != null) Gait(model, animator);

        var driver = Add<AnimatorDriver>(hero);
        driver.animator = animator;

        var controller = Add<PlayerInputControllerC>(hero);
        controller.mainModel = model;
        controller.maxStamina = 100f;

        Add<NewHealthBarC>(hero).player = hero;
        Add<DestroyObjects>(hero);
        Add<ShowEnemyHealth>(hero);
        // The hammer's blast is heard only with its effect shown.
        var blast = Add<SimpleExplosion>(hero);
        blast.deathEffect ??= ModelKit.Shared.BuildTemplate("ThunderStrike");
        blast.effectSound = AudioClips.Get(SoundNames.HammerThunder);
        if (hero.GetComponent<AudioSource>() == null) hero.AddComponent<AudioSource>().PlayOnAwake = false;
        Add<ThorPower>(hero).Enabled = false;
        Add<SheildThrowPower>(hero).Enabled = false;
        var spider = Add<SpiderPower>(hero);
        spider.webSound = AudioClips.Get(SoundNames.Web);
        spider.Enabled = false;
        Add<SpecialAttackC>(hero);
        PowerTemplates.Equip(hero);

        var abilities = gameManager.GetComponent<PlayerAbilities>() ?? gameManager.AddComponent<PlayerAbilities>();
        if (abilities.weaponImages.Count == 0)
        {
            abilities.weaponImages.Add(ControlWidgets.Picture("hammer"));
            abilities.weaponImages.Add(ControlWidgets.Picture("shield"));
            abilities.weaponImages.Add(ControlWidgets.Picture("web"));
        }
        var items = hero.GetComponentInChildren<ItemManager>(true) ?? KitItems(model) ?? PlacedItems(model) ?? new GameObject("Items", model.Transform).AddComponent<ItemManager>();
        while (abilities.playerItems.Count <= heroIndex) abilities.playerItems.Add(null);
        abilities.playerItems[heroIndex] = items.GameObject;

        // The world's stand-in camera on the hero gives way to the follow camera.
        hero.Transform.Find("Main Camera")?.GameObject.SetActive(false);
        MarkOnMinimap(hero);
        HeroWorld.For(gameManager).AddHero(hero, heroIndex);
    }

    static AttackVoices Voices() => new()
    {
        attackComboVoice = new[] { AudioClips.Get(SoundNames.Attack1), AudioClips.Get(SoundNames.Attack2), AudioClips.Get(SoundNames.Attack3) },
        magicCastVoice = AudioClips.Get(SoundNames.MagicCast),
        hurtVoice = AudioClips.Get(SoundNames.Hurt),
    };

    // Each footfall of the walk and run cycles: a step heard on the model's own source and
    // a footprint left behind (the model's JoystickEvent hands it to the footprint system).
    static void Gait(GameObject model, Animator animator)
    {
        var steps = model.GetComponent<walksound>() ?? model.AddComponent<walksound>();
        steps.walksoundclip = AudioClips.Get(SoundNames.Footstep);
        if (model.GetComponent<AudioSource>() == null) model.AddComponent<AudioSource>().PlayOnAwake = false;
        foreach (var (state, gait) in new[] { (PoseNames.Walk, "Walking"), (PoseNames.Run, "Running") })
            foreach (float at in new[] { 0.05f, 0.55f })
            {
                animator.AddEvent(state, at, nameof(walksound.walksoundfunction));
                animator.AddEvent(state, at, nameof(JoystickEvent.drawFootprint), gait);
            }
    }

    // The walking hero's capsule; the world's ground tests walk one of the same shape.
    public static void FitController(CharacterController cc)
    {
        cc.Radius = 0.45f;
        cc.Height = 1.9f;
        cc.Center = new Vector3(0f, 0.95f, 0f);
    }

    // A swing's hit-box: a short-lived trigger in front of the hero that knocks back what it hits.
    static GameObject HitBox()
    {
        var box = GameObject.CreateTemplate("HeroHit");
        var col = box.AddComponent<BoxCollider>();
        // Deep enough to land on a foe the swing turned to at the edge of its reach.
        col.Size = new Vector3(1.4f, 1.6f, 3f);
        col.IsTrigger = true;
        box.AddComponent<Rigidbody>().IsKinematic = true;
        var damage = box.AddComponent<BulletStatusC>();
        damage.damage = 10;
        damage.damageMax = 20;
        damage.flinch = true;
        var popup = GameObject.CreateTemplate("DamagePopup");
        popup.AddComponent<DamagePopup>();
        damage.Popup = popup;
        var life = box.AddComponent<BulletShotC>();
        life.Speed = 0f;
        life.duration = 0.25f;
        return box;
    }

    // The world dresses its heroes with one weapon part of each kind, named in weapon order
    // (shield, claws, hammer, web, sword): those are the item holder's models.
    static ItemManager? PlacedItems(GameObject model)
    {
        var parts = new GameObject?[5];
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = model.Transform.Find("Weapon" + i)?.GameObject;
            if (parts[i] == null) return null;
        }
        var items = new GameObject("Items", model.Transform).AddComponent<ItemManager>();
        items.shield = parts[0];
        items.claws = parts[1];
        items.hammer = parts[2];
        items.web = parts[3];
        items.sword = parts[4];
        return items;
    }

    static T Add<T>(GameObject go) where T : Component, new() => go.GetComponent<T>() ?? go.AddComponent<T>();

    // The slot's model: one the world placed with a state machine, else the art kit's hero
    // of this player type (a placed figure without one gives way to it).
    static GameObject ModelOf(GameObject hero, int heroIndex)
    {
        var animator = hero.GetComponentInChildren<Animator>(true);
        if (animator != null)
        {
            animator.Controller ??= ModelControllers.Hero();
            return animator.GameObject;
        }
        var sketch = hero.Transform.Find("Model")?.GameObject;
        if (sketch != null)
        {
            sketch.Name = "Model (sketch)";
            sketch.SetActive(false);
        }
        var model = ModelKit.Shared.Build("Hero" + Math.Clamp(heroIndex, 0, 3), hero.Transform)!;
        model.Name = "Model";
        return model;
    }

    // The body left where the hero fell, dressed like the hero.
    static GameObject? DeathBody()
    {
        var body = ModelKit.Shared.BuildTemplate("HeroDeath");
        var dresser = body?.GetComponent<HeroDresser>();
        if (body == null || dresser == null) return body;
        var dress = body.AddComponent<PlayerDeath>();
        dress.models = new List<GameObject?>(dresser.Bodies);
        dress.wings = new List<GameObject?>(dresser.Wings);
        dress.HeadObjects = new List<GameObject?>(dresser.Heads);
        dress.Weapons = new List<GameObject?>(dresser.Weapons);
        return body;
    }

    // The kit's heroes carry their weapons by name; those are the item holder's models.
    static ItemManager? KitItems(GameObject model)
    {
        var dresser = model.GetComponent<HeroDresser>();
        if (dresser == null) return null;
        var items = new GameObject("Items", model.Transform).AddComponent<ItemManager>();
        items.shield = dresser.WeaponObject("Shield");
        items.claws = dresser.WeaponObject("Claws");
        items.hammer = dresser.WeaponObject("Hammer");
        items.web = dresser.WeaponObject("Web");
        items.sword = dresser.WeaponObject("Sword");
        return items;
    }

    static void MarkOnMinimap(GameObject hero)
    {
        if (hero.GetComponent<MinimapItem>() != null) return;
        var item = hero.AddComponent<MinimapItem>();
        item.icon = ControlWidgets.Picture("map_player");
        item.size = 6f;
        item.height = 6f;
    }
}
