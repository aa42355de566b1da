/*
 * Checks what PlayerAbilities.Equip does with a weapon name: which model it shows, which power
 * component it enables and what the attack button looks like. Fresh first wipes the loadout the
 * fixture's hero was built with and puts known textures in place, so whatever is on afterwards was
 * switched on by Equip.
 */
using Marrowind.Game.Combat;
using Marrowind.Game.Player;
using Marrowind.Platform;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.Hero;

public class LoadoutTests
{
    /// <summary>
    /// Four 2 by 2 textures at four bytes a pixel, hence 16 bytes. The tests tell them apart by
    /// name, not by content.
    /// </summary>
    static readonly Texture Hammer = new("hammer_button", 2, 2, new byte[16]);
    static readonly Texture Shield = new("shield_button", 2, 2, new byte[16]);
    static readonly Texture Web = new("web_button", 2, 2, new byte[16]);
    static readonly Texture Scene = new("scene_button", 2, 2, new byte[16]);

    // Equips a fresh loadout as the world start would, from a clean hero.
    static (PlayerAbilities abilities, ItemManager items) Fresh(HeroFixture f)
    {
        var abilities = f.GameManager.GetComponent<PlayerAbilities>()!;
        var items = abilities.HolderAt(0)!;
        foreach (var m in new[] { items.shield, items.hammer, items.sword, items.web, items.claws }) m!.SetActive(false);
        f.Hero.GetComponent<ThorPower>()!.Enabled = false;
        f.Hero.GetComponent<SheildThrowPower>()!.Enabled = false;
        f.Hero.GetComponent<SpiderPower>()!.Enabled = false;
        // Order matters: the cases expect the hammer picture first, then shield, then web.
        abilities.weaponImages = new List<Texture?> { Hammer, Shield, Web };
        abilities.CFPP = f.Rig.GameObject;
        var zone = f.Rig.Zone(1)!;
        // The zone starts with the scene picture and hidden. A case that ends with "scene_button"
        // and hidden therefore shows that Equip left the button alone.
        zone.SetTextures(Scene, Scene);
        zone.disableGui = true;
        return (abilities, items);
    }

    /// <summary>
    /// Claws show their model but leave the button untouched, while Sword reveals it with the scene
    /// picture. The unknown name Axe falls back to the hammer model without its power. In quest 0
    /// the shield is equipped whatever was chosen.
    /// </summary>
    [Theory]
    [InlineData(3, "Hammer", "Hammer", "ThorPower", "hammer_button", false)]
    [InlineData(3, "Shield", "Shield", "SheildThrowPower", "shield_button", false)]
    [InlineData(3, "Web", "Web", "SpiderPower", "web_button", false)]
    [InlineData(3, "Claws", "Claws", null, "scene_button", true)]
    [InlineData(3, "Sword", "Sword", null, "scene_button", false)]
    [InlineData(3, "Axe", "Hammer", null, "scene_button", true)]
    [InlineData(0, "Hammer", "Shield", "SheildThrowPower", "shield_button", false)]
    [InlineData(0, "Claws", "Shield", "SheildThrowPower", "shield_button", false)]
    public void TheChosenWeaponDecidesModelPowerAndButton(int quest, string chosen, string model, string? power, string picture, bool buttonHidden)
    {
        using var f = new HeroFixture(quest);
        var (abilities, items) = Fresh(f);
        abilities.Equip(chosen);

        var shown = new List<string>();
        foreach (var m in new[] { items.shield, items.hammer, items.sword, items.web, items.claws })
            if (m!.ActiveSelf) shown.Add(m.Name);
        // Comparing the whole list also catches a second model left visible.
        Assert.Equal(new[] { model }, shown);

        var on = new List<string>();
        foreach (Component c in new Component[] { f.Hero.GetComponent<ThorPower>()!, f.Hero.GetComponent<SheildThrowPower>()!, f.Hero.GetComponent<SpiderPower>()! })
            if (c.Enabled) on.Add(c.GetType().Name);
        Assert.Equal(power == null ? Array.Empty<string>() : new[] { power }, on);

        var zone = f.Rig.Zone(1)!;
        Assert.Equal(picture, zone.releasedTexture!.Name);
        Assert.Equal(buttonHidden, zone.disableGui);
    }

    [Fact]
    public void HammerAndWebPowersGetTheModelsStateMachine()
    {
        using var f = new HeroFixture();
        var (abilities, _) = Fresh(f);
        // The model has to be known before Equip runs, because the animator given to the power
        // belongs to it. Assert.Same requires that very instance.
        abilities.model = f.Controller.mainModel;
        abilities.Equip("Web");
        Assert.Same(f.ModelAnimator, f.Hero.GetComponent<SpiderPower>()!.anim);
    }
}
