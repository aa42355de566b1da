using System.Numerics;
using Marrowind.Game.Ads;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// A cross-promotion tile: an empty button that takes the picture of the game it promotes
// and stays invisible and deaf to touches until that picture is in.
public static class PromoTile
{
    public static CrossPromotionAd Build(Transform parent, string name, AdType format, Anchor anchor, Vector2 offset, Vector2 size)
    {
        var go = MenuUi.Node(name, parent, anchor, offset, size);
        go.AddComponent<Button>();
        var tile = go.AddComponent<CrossPromotionAd>();
        tile.adType = format;
        return tile;
    }

    // The run's feed; a copy made when the menu is loaded again removes itself.
    public static void Feed() => new GameObject("CrossPromo").AddComponent<CrossPromo>();
}
