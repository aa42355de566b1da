/*
 * Assembles a hero's object tree under a given root and wires the components that drive it. Build
 * creates all bodies, heads, weapons and wing pairs at once and stores them in a HeroDresser,
 * whose Dress call then leaves one of each showing. After that it attaches the animation
 * controller for the hero's kind and adds the extras that kind needs. The dresser's lists must be
 * filled before Dress runs, because an index outside a list is refused with a warning.
 */
using System.Numerics;
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Kit.Models.Effects;
using Marrowind.Game.Kit.Models.World;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.Heroes;

// Puts a hero together. Hierarchy (the hero faces +Z, its feet at the root):
//   Hips                      body bob and lean
//     Body0..Body5            torso of each body (one shown), each with its Cape
//     Head / Head0..Head2     the neck pivot and the three heads
//     Arm.L (Shield), Arm.R (Claws, Hammer, Web, Sword)
//     Leg.L, Leg.R, Tail
//     Wings / Wings0..Wings5 / Wing.L, Wing.R   own clip player ("fly", "idle") and poser
// plus, by kind: walking heroes "Particle", "ActionCamera", "Arrow", "AttackPoint";
// flying heroes "Particle", "CamRot" (a spinning camera rig) and "Arrow".
public static class HeroBuilder
{
    /// <summary>
    /// Body folds player type and clothes together, as type x 3 + clothes: Dress(4, 1, 2) is type 1
    /// in clothes 1, with head 1 and weapon index 2.
    /// </summary>
    public readonly record struct Dress(int Body, int Head, int Weapon);

    // The look each hero of the vehicle menu starts in (before the customisation choice).
    public static Dress DefaultDress(int variant) => variant switch
    {
        1 => new Dress(4, 1, 2),
        2 => new Dress(2, 2, 4),
        3 => new Dress(5, 0, 1),
        _ => new Dress(0, 0, 0),
    };

    public static void Build(GameObject root, HeroKind kind, int variant)
    {
        var hips = Rig.Child(root, PartRoles.Hips, new Vector3(0f, HeroParts.HipHeight, 0f));
        var dresser = root.AddComponent<HeroDresser>();

        dresser.Bodies = new GameObject[HeroStyle.BodyCount];
        for (int i = 0; i < HeroStyle.BodyCount; i++)
        {
            var body = Rig.Part(hips, "Body" + i, Vector3.Zero, HeroParts.Torso(i));
            Rig.Part(body, PartRoles.Cape, HeroParts.CapePivot, HeroParts.Cape(i));
            // Index and Dresser are set after the component is added. While Dresser is null the
            // link's OnEnable does nothing, so an early call cannot fit the wrong body.
            var link = body.AddComponent<HeroBodyLink>();
            link.Index = i;
            link.Dresser = dresser;
            dresser.Bodies[i] = body;
        }

        // Heads are children of this pivot and inherit its scale: a point 0.28 up in a head mesh
        // ends about 0.34 above the neck.
        var neck = Rig.Child(hips, PartRoles.Head, new Vector3(0f, HeroParts.NeckY, 0f));
        // A big head reads at phone sizes.
        neck.Transform.LocalScale = new Vector3(HeroParts.HeadScale);
        dresser.Heads = new GameObject[HeroStyle.HeadCount];
        dresser.HeadRenderers = new MeshRenderer[HeroStyle.HeadCount];
        for (int i = 0; i < HeroStyle.HeadCount; i++)
        {
            dresser.Heads[i] = Rig.Part(neck, "Head" + i, Vector3.Zero, HeroParts.Head(i, 0));
            dresser.HeadRenderers[i] = dresser.Heads[i].GetComponent<MeshRenderer>()!;
        }

        // The left limb must have a negative X and the right a positive one, because FitBody keeps
        // just the sign of X when it recomputes the spacing for another player type. The variant 0
        // meshes are a starting point that Dress replaces.
        var armL = Rig.Part(hips, PartRoles.ArmL, new Vector3(-HeroParts.ArmX(0), HeroParts.ShoulderY, 0f), HeroParts.Arm(0));
        var armR = Rig.Part(hips, PartRoles.ArmR, new Vector3(HeroParts.ArmX(0), HeroParts.ShoulderY, 0f), HeroParts.Arm(0));
        var legL = Rig.Part(hips, PartRoles.LegL, new Vector3(-HeroParts.LegX(0), -0.02f, 0f), HeroParts.Leg(0));
        var legR = Rig.Part(hips, PartRoles.LegR, new Vector3(HeroParts.LegX(0), -0.02f, 0f), HeroParts.Leg(0));
        var tail = Rig.Part(hips, PartRoles.Tail, HeroParts.TailPivot, HeroParts.Tail(0));
        dresser.Arms = new[] { armL.GetComponent<MeshRenderer>()!, armR.GetComponent<MeshRenderer>()! };
        dresser.Legs = new[] { legL.GetComponent<MeshRenderer>()!, legR.GetComponent<MeshRenderer>()! };
        dresser.TailRenderer = tail.GetComponent<MeshRenderer>();

        dresser.Weapons = new GameObject[HeroStyle.WeaponNames.Length];
        for (int i = 0; i < HeroStyle.WeaponNames.Length; i++)
        {
            var name = HeroStyle.WeaponNames[i];
            // Weapons hang from an arm's shoulder pivot, so they swing with that arm and their
            // meshes carry the offset down to the hand.
            dresser.Weapons[i] = Rig.Part(name == "Shield" ? armL : armR, name, Vector3.Zero, HeroParts.Weapon(name));
        }

        var wings = Rig.Child(hips, "Wings", HeroParts.WingsPivot);
        dresser.Wings = new GameObject[HeroStyle.BodyCount];
        for (int i = 0; i < HeroStyle.BodyCount; i++)
        {
            var pair = Rig.Child(wings, "Wings" + i, Vector3.Zero);
            Rig.Part(pair, PartRoles.WingR, new Vector3(0.05f, 0f, 0f), HeroParts.Wing(i, true));
            Rig.Part(pair, PartRoles.WingL, new Vector3(-0.05f, 0f, 0f), HeroParts.Wing(i, false));
            dresser.Wings[i] = pair;
        }
        ModelControllers.AddWingClips(wings.AddComponent<ClipPlayer>(), kind == HeroKind.Flying);
        wings.AddComponent<ModelPoser>().Plan = BodyPlan.Wings;

        var dress = DefaultDress(variant);
        // Hides the bodies, heads, weapons and wings that are not chosen, and fits the shared
        // limbs, tail and head fur to the chosen body.
        dresser.Dress(dress.Body, dress.Head, dress.Weapon);

        var controller = kind switch
        {
            HeroKind.Flying => ModelControllers.FlyingHero(),
            HeroKind.Death => ModelControllers.Death(),
            _ => ModelControllers.Hero(),
        };
        Rig.Animate(root, BodyPlan.Biped, controller, 0.16f).Airborne = kind == HeroKind.Flying;

        // A death model ends here, without particle, arrow or cameras.
        if (kind == HeroKind.Death) return;
        var particle = Rig.Child(root, "Particle", new Vector3(0f, 0.3f, 0f));
        KitEffects.Sparkle(particle);
        var arrow = Rig.Child(root, "Arrow", new Vector3(0f, 2.4f, 0f));
        Rig.Draw(arrow, MarkerMeshes.Arrow, KitMaterials.Glow);
        arrow.SetActive(false);

        if (kind == HeroKind.Walking)
        {
            Rig.Child(root, "AttackPoint", new Vector3(0f, 1f, 0.7f));
            var action = Rig.Child(root, "ActionCamera", new Vector3(2.2f, 1.8f, 3.2f));
            // The look direction is target minus position, here (-2.2, -0.8, -3.2), towards a
            // point 1 unit above the root. Being local, it keeps framing the hero when the root
            // turns.
            action.Transform.LocalRotation = MathUtil.LookRotation(new Vector3(0f, 1f, 0f) - action.Transform.LocalPosition, Vector3.UnitY);
            action.AddComponent<Camera>().FieldOfView = 50f;
            action.SetActive(false);
        }
        else
        {
            // Flying is the one kind that gets here. The camera sits 6 units behind the pivot and
            // is carried round as the rig spins, one turn in 6 seconds at 60 degrees per second.
            var rig = Rig.Child(root, "CamRot", Vector3.Zero);
            rig.AddComponent<OrbitSpin>().DegreesPerSecond = 60f;
            var cam = Rig.Child(rig, "RotCamera", new Vector3(0f, 2f, -6f));
            cam.Transform.LocalRotation = MathUtil.LookRotation(new Vector3(0f, 1f, 0f) - cam.Transform.LocalPosition, Vector3.UnitY);
            cam.AddComponent<Camera>().Depth = 2f;
            // The rig is switched off whole, so showing it brings back both the spin and the
            // camera.
            rig.SetActive(false);
        }
    }
}
