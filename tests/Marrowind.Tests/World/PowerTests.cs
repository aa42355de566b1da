/*
 * Loads quest 3 with a given weapon selected, stands the hero in front of a thug and checks,
 * through the weapon button alone, that the thug loses health or dies.
 */
using System.Numerics;
using Marrowind.Game.Combat;
using Marrowind.Game.Customise;
using static Marrowind.Tests.World.WorldRun;

namespace Marrowind.Tests.World;

public sealed class PowerTests
{
    // The canvas weapon button fires the chosen power, and each power hurts the enemy
    // in front of the hero; claws and the sword have no power, so no button.
    [Theory]
    [InlineData("Hammer", true)]
    [InlineData("Shield", true)]
    [InlineData("Web", true)]
    [InlineData("Claws", false)]
    public void The_weapon_button_fires_the_chosen_power(string weapon, bool hasPower)
    {
        // The choice is static and outlives the world, so it is saved here and put back in the
        // finally block even when an assertion throws.
        string before = ChangeGadgets.weapon;
        ChangeGadgets.weapon = weapon;
        try
        {
            using var w = new WorldRun(3).Load();
            w.Begin();
            var hero = w.Director.players[0]!;
            var thug = w.Host.Engine.ActiveScene.Objects.First(o => o != null && o.Name == "Thug" && o.ActiveInHierarchy)!;
            var status = thug.GetComponent<StatusC>()!;
            // 3.5 units short of the thug along Z; LookAt aims at the hero's own height, so he
            // turns without tilting.
            hero.Transform.Position = thug.Transform.Position + new Vector3(0f, 0.2f, -3.5f);
            hero.Transform.LookAt(thug.Transform.Position with { Y = hero.Transform.Position.Y });
            w.Host.Step(2);
            var button = w.ControlChild(17).GetComponent<WeaponButton>()!;
            Assert.Equal(hasPower, Shown(button));
            if (!hasPower) return;
            w.Click(button);
            w.Host.RunSeconds(3f);
            Assert.True(status.health < status.maxHealth || status.dead, $"the {weapon} missed");
        }
        finally
        {
            ChangeGadgets.weapon = before;
        }
    }
}
