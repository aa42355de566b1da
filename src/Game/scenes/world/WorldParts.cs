using Marrowind.Game.Story;

namespace Marrowind.Game.Scenes.World;

// What the builders have made so far, for the game-manager object to be wired up with.
internal sealed class WorldParts
{
    public readonly WorldPalette Palette = new();

    public GameObject Jungle = null!, City = null!;
    public GameObject? FoodPoints;
    public GameObject? Mushroom;
    public GameObject? MeatTemplate;
    public readonly List<GameObject?> MeatSpots = new();

    // Zone groups 1 to 10 at 0 to 9, the free-play group at 10.
    public readonly GameObject?[] Groups = new GameObject?[11];
    public readonly List<GameObject?> Points = new();
    public readonly List<GameObject?> Starts = new();
    public readonly List<GameObject?> RandomObjects = new();
    public GameObject? Mate, ChildHorse1, ChildHorse2, Home;

    public GameObject TargetPoint = null!, SuccessTargetPoint = null!;
    public GameObject CutSceneCam = null!;
    public readonly List<CutsceneManager.Scenes> Cutscenes = new();
    public GameObject SuccessRig = null!, SuccessCamera = null!;

    public readonly List<GameObject?> Heroes = new();
    public readonly List<GameObject?> Arrows = new();
    public readonly List<GameObject?> FlyingHeroes = new();
    public readonly List<GameObject?> FlightCameras = new();
    public int HeroIndex;
    public GameObject Hero => Heroes[HeroIndex]!;

    // Attack templates and death bodies, made once per world and shared by its fighters.
    public readonly Dictionary<string, GameObject?> Templates = new();

    public GameObject GameManager = null!;
    public readonly WorldScreen Screen = new();
}
