using Marrowind.Platform.UI;

namespace Marrowind.Game;

// What every run of the game needs before its first scene: the tags and layers its
// scenes use, its font, and the scenes themselves.
public static class GameSetup
{
    public static readonly string[] GameTags =
    {
        "Player", "Enemy", "Ally", "Civilian", "Dragable", "Nothing", "Bullet", "Vehicle", "Wall", "Mark",
        "Food", "Trigger", "Building", "otherperson", "Parking", "rock", "cat", "Minimap", "MinimapCamera", "Dummy",
    };

    public const int BuildingLayer = 8;
    public const int MinimapLayer = 9;

    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static void Configure(Engine engine)
    {
        Tags.Define(GameTags);
        Layers.Define(BuildingLayer, "Building");
        Layers.Define(MinimapLayer, "Minimap");
        FontFace.Default ??= new FontFace("Game", Path.Combine(ContentFolder, "fonts", "DejaVuSans-Bold.ttf"));
        Scenes.GameScenes.Register(engine.Scenes);
    }
}
