using System.Numerics;
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Kit.Models.World;
using Marrowind.Platform.Animation;

namespace Marrowind.Game.Kit.Models.People;

// Puts a two-legged character together: Hips (torso) carrying Head, Arm.L, Arm.R, Leg.L,
// Leg.R and, for wolves, Tail. Hostile ones get a hidden "target" mark over the head.
public static class BipedBuilder
{
    public static void Build(GameObject root, PersonRecipe p, AnimatorController controller, bool hostile)
    {
        var hips = Rig.Part(root, PartRoles.Hips, new Vector3(0f, PersonMeshes.HipHeight * p.Scale, 0f), PersonMeshes.Torso(p));
        hips.Transform.LocalScale = new Vector3(p.Scale);
        var head = Rig.Part(hips, PartRoles.Head, new Vector3(0f, PersonMeshes.NeckY, 0f), PersonMeshes.Head(p));
        head.Transform.LocalScale = new Vector3(p.HeadScale);
        Rig.Part(hips, PartRoles.ArmL, new Vector3(-PersonMeshes.ArmX(p), PersonMeshes.ShoulderY, 0f), PersonMeshes.Arm(p, false));
        Rig.Part(hips, PartRoles.ArmR, new Vector3(PersonMeshes.ArmX(p), PersonMeshes.ShoulderY, 0f), PersonMeshes.Arm(p, true));
        var leg = PersonMeshes.Leg(p);
        Rig.Part(hips, PartRoles.LegL, new Vector3(-PersonMeshes.LegX(p), -0.02f, 0f), leg);
        Rig.Part(hips, PartRoles.LegR, new Vector3(PersonMeshes.LegX(p), -0.02f, 0f), leg);
        if (p.Wolf) Rig.Part(hips, PartRoles.Tail, new Vector3(0f, 0.02f, -0.14f), PersonMeshes.Tail(p));
        Rig.Animate(root, BodyPlan.Biped, controller, 0.15f * p.Scale);
        if (hostile) TargetMark(root, (PersonMeshes.HipHeight + NeckAndHead(p)) * p.Scale + 0.5f);
    }

    static float NeckAndHead(PersonRecipe p) => PersonMeshes.NeckY + 0.5f * p.HeadScale;

    // The furious attack's pick mark over a character's head, hidden until shown.
    public static void TargetMark(GameObject root, float height)
    {
        var mark = Rig.Child(root, "target", new Vector3(0f, height, 0f));
        Rig.Draw(mark, MarkerMeshes.Target, KitMaterials.Glow);
        mark.SetActive(false);
    }
}
