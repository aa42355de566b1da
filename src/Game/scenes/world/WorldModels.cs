using static Marrowind.Game.Scenes.World.WorldPalette;

namespace Marrowind.Game.Scenes.World;

// The one place the world gets its character and prop models from: low-poly sketches for
// now, made once per run and shared by every copy.
internal static class WorldModels
{
    static readonly Dictionary<string, Mesh> Cache = new(StringComparer.Ordinal);
    static readonly Material Painted = Material.Lit("Models", System.Numerics.Vector4.One);

    public static Mesh Mesh(string model)
    {
        if (Cache.TryGetValue(model, out var mesh)) return mesh;
        mesh = model switch
        {
            "Deer" => CreatureSketches.Deer(),
            "Boar" => CreatureSketches.Boar(),
            "Horse" => CreatureSketches.Horse(Rgb(150, 96, 56)),
            "HorseDark" => CreatureSketches.Horse(Rgb(70, 50, 40)),
            "HorseWhite" => CreatureSketches.Horse(Rgb(236, 230, 220)),
            "Cat" => CreatureSketches.Cat(Rgb(238, 150, 60)),
            "CatGrey" => CreatureSketches.Cat(Rgb(150, 150, 160)),
            "Mushroom" => CreatureSketches.Mushroom(),
            "Meat" => CreatureSketches.Meat(),
            "Boulder" => CreatureSketches.Boulder(),
            "Thug" => PeopleSketches.Person(model, PeopleSketches.Thug),
            "Gunner" => PeopleSketches.Person(model, PeopleSketches.Gunner),
            "Guard" => PeopleSketches.Person(model, PeopleSketches.Guard),
            "Boss" => PeopleSketches.Person(model, PeopleSketches.Boss),
            "Kingpin" => PeopleSketches.Person(model, PeopleSketches.Kingpin),
            "Walker" => PeopleSketches.Person(model, PeopleSketches.Walker),
            "Chef" => PeopleSketches.Person(model, PeopleSketches.Chef),
            "Car" => PeopleSketches.Car(model, Rgb(230, 180, 40)),
            "CarRed" => PeopleSketches.Car(model, Rgb(210, 50, 50)),
            "CarBlue" => PeopleSketches.Car(model, Rgb(60, 110, 210)),
            "PoliceJeep" => PeopleSketches.Car(model, Rgb(240, 240, 244), police: true),
            "Van" => PeopleSketches.Car(model, Rgb(90, 96, 110), van: true),
            _ => throw new ArgumentException("No model named " + model),
        };
        Cache[model] = mesh;
        return mesh;
    }

    // A child "Model" of parent showing the named model.
    public static GameObject Build(string model, Transform parent, string childName = "Model")
    {
        var go = new GameObject(childName, parent);
        go.AddComponent(new MeshRenderer(Mesh(model), Painted));
        return go;
    }

    public static MeshRenderer Renderer(Mesh mesh, GameObject on) => on.AddComponent(new MeshRenderer(mesh, Painted));
}
