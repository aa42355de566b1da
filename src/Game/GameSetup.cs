using Marrowind.Game.Kit.Pictures;
using Marrowind.Game.Kit.Sounds;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;

namespace Marrowind.Game;

// What every run of the game needs before its first scene: the tags and layers its
// scenes use, its font, and the scenes themselves.
public static class GameSetup
{
    public static readonly string[] GameTags =
    {
        "Player", "Enemy", "Ally", "Civilian", "Dragable", "Nothing", "Bullet", "Vehicle", "Wall", "Mark",
        "Food", "Trigger", "Building", "otherperson", "Parking", "rock", "cat", "Minimap", "MinimapCamera", "Dummy", "Player12", "SpawnPoint",
    };

    public const int BuildingLayer = 8;
    public const int MinimapLayer = 9;

    // Hostile characters: their own target scans skip it, so a crowd of them neither fills
    // the scan's buffer (hiding the hero behind sixty-four thugs) nor costs a test each.
    public const int EnemyLayer = 10;

    // What the world's own cameras see: everything but the marks drawn for the minimap.
    public const int WorldViewMask = ~(1 << MinimapLayer);

    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static SoundKit Sounds { get; } = new();
    public static PictureKit Pictures { get; } = new();

    // Sounds and pictures are made on first use, then cached, and reached by name.
    static void InstallKit()
    {
        AudioClips.Provider = Sounds.Get;
        foreach (var name in Pictures.Names)
        {
            var n = name;
            Resources.Register<Texture>(n, () => Pictures.Get(n));
        }
    }

    public static void Configure(Engine engine)
    {
        Tags.Define(GameTags);
        Layers.Define(BuildingLayer, "Building");
        Layers.Define(MinimapLayer, "Minimap");
        Layers.Define(EnemyLayer, "Enemy");
        FontFace.Default ??= new FontFace("Game", Path.Combine(ContentFolder, "fonts", "DejaVuSans-Bold.ttf"));
        InstallKit();
        Links.StoreAppPageSource = () => Ads.ReleaseSettings.Current.storeAppPage;
        Scenes.GameScenes.Register(engine.Scenes);
    }
}
