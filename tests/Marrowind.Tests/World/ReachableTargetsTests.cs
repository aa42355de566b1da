/*
 * Compares the position of every character in the eleven quest groups with every solid box tagged
 * Building. One load of quest 0 covers them all, because the searches include inactive objects.
 */
using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Platform;
using Marrowind.Platform.Physics;

namespace Marrowind.Tests.World;

public sealed class ReachableTargetsTests
{
    // A fighter placed inside a building's solid box can never be reached, and its quest
    // can never be won; two quests were like that.
    [Fact]
    public void No_quest_character_stands_inside_a_building()
    {
        using var w = new WorldRun(0).Load();
        var qm = w.Director;
        GameObject?[] groups =
        {
            qm.zone1enemies, qm.zone2enemies, qm.zone3enemies, qm.zone4enemies, qm.zone5enemies,
            qm.zone6enemies, qm.zone7enemies, qm.zone8enemies, qm.zone9enemies, qm.zone10enemies, qm.freeQuestenemies,
        };
        var buildings = new List<BoxCollider>();
        foreach (var root in w.Host.Engine.ActiveScene.GetRootObjects())
            foreach (var box in root.GetComponentsInChildren<BoxCollider>(true))
                if (!box.IsTrigger && box.GameObject.CompareTag("Building")) buildings.Add(box);
        // Without this, a renamed tag would leave nothing to compare and the test would pass
        // empty.
        Assert.NotEmpty(buildings);

        var inside = new List<string>();
        foreach (var group in groups)
            foreach (var status in group!.GetComponentsInChildren<StatusC>(true))
            {
                // Raised half a unit, so a character whose feet are level with a box's bottom face
                // is still found inside.
                var p = status.Transform.Position + new Vector3(0f, 0.5f, 0f);
                foreach (var box in buildings)
                {
                    // In the box's own space its rotation and scale drop out, leaving a comparison
                    // with half the size: for a width of 10, a local X of 4.9 is inside and 5 is
                    // not.
                    var local = box.Transform.InverseTransformPoint(p) - box.Center;
                    var half = box.Size / 2f;
                    if (MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z)
                        inside.Add($"{group.Name}/{status.GameObject.Name} in {box.GameObject.Name}");
                }
            }
        Assert.Empty(inside);
    }
}
