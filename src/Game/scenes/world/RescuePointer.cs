using System.Numerics;
using Marrowind.Game.Actors;
using Marrowind.Game.Kit.Models;
using Marrowind.Game.Kit.Models.World;

namespace Marrowind.Game.Scenes.World;

// An arrow over each walking hero that turns to the nearest person to be rescued; in a
// quest with nobody to rescue it puts itself away.
internal static class RescuePointer
{
    public static void Build(WorldParts parts)
    {
        foreach (var hero in parts.Heroes)
        {
            if (hero == null) continue;
            var pointer = new GameObject("RescuePointer", hero.Transform);
            pointer.Transform.LocalPosition = new Vector3(0f, 3.2f, 0f);
            var look = new GameObject("Look", pointer.Transform);
            look.Transform.LocalScale = new Vector3(0.8f);
            look.AddComponent(new MeshRenderer(MarkerMeshes.Arrow, KitMaterials.Glow));
            pointer.AddComponent<lookAtEnemy>();
        }
    }
}
