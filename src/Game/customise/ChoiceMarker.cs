using Marrowind.Platform.UI;

namespace Marrowind.Game.Customise;

// The badge on the item of a category that the hero wears now. It follows the run-wide
// selection, so it is right whichever way the selection changed.
public class ChoiceMarker : Component
{
    public enum Category { PlayerType, Head, Clothes, Weapon }

    public Category category;
    public UiRect?[] items = [];
    int _shown = -1;

    protected override void LateUpdate()
    {
        int chosen = Chosen(category);
        if (chosen == _shown) return;
        _shown = chosen;
        var rect = GetComponent<UiRect>();
        if (rect == null || chosen < 0 || chosen >= items.Length || items[chosen] == null) return;
        var item = items[chosen]!;
        rect.AnchoredPosition = item.AnchoredPosition + new System.Numerics.Vector2(item.SizeDelta.X * 0.38f, item.SizeDelta.Y * 0.38f);
    }

    public static int Chosen(Category c) => c switch
    {
        Category.PlayerType => ChangeGadgets.PlayerTypeCount,
        Category.Head => ChangeGadgets.HeadCount,
        Category.Clothes => ChangeGadgets.ClothsCount % ChangeGadgets.BodiesPerType,
        _ => ChangeGadgets.WeaponCount,
    };
}
