using Marrowind.Game.Kit.Animation;

namespace Marrowind.Game.Kit.Models.Animals;

// Puts an animal together: Hips (the body) carrying Head, Tail and the four legs Leg.FL,
// Leg.FR, Leg.BL, Leg.BR. Four meshes, the leg one drawn four times (instanced).
public static class QuadrupedBuilder
{
    public static void Build(GameObject root, AnimalRecipe a, bool dead)
    {
        var hips = Rig.Part(root, PartRoles.Hips, new(0f, AnimalMeshes.HipHeight(a), 0f), AnimalMeshes.Body(a));
        Rig.Part(hips, PartRoles.Head, AnimalMeshes.HeadPivot(a), AnimalMeshes.Head(a));
        if (a.Tail != TailKind.None) Rig.Part(hips, PartRoles.Tail, AnimalMeshes.TailPivot(a), AnimalMeshes.Tail(a));
        var leg = AnimalMeshes.Leg(a);
        Rig.Part(hips, PartRoles.LegFL, AnimalMeshes.LegPivot(a, false, true), leg);
        Rig.Part(hips, PartRoles.LegFR, AnimalMeshes.LegPivot(a, true, true), leg);
        Rig.Part(hips, PartRoles.LegBL, AnimalMeshes.LegPivot(a, false, false), leg);
        Rig.Part(hips, PartRoles.LegBR, AnimalMeshes.LegPivot(a, true, false), leg);
        Rig.Animate(root, BodyPlan.Quadruped, dead ? ModelControllers.Death() : ModelControllers.Animal(), a.Width * a.Scale * 0.45f);
    }
}
