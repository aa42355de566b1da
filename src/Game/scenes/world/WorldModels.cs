using System.Numerics;
using Marrowind.Game.Kit.Models;

namespace Marrowind.Game.Scenes.World;

// The one place the world gets its character and prop models from: the art kit, by the
// world's own names for its cast (a gang's thug is the kit's robber).
internal static class WorldModels
{
    // The world's name, the kit's name and a size.
    static (string Kit, float Scale) KitModel(string model) => model switch
    {
        "Thug" => ("Robber", 1f),
        "Gunner" => ("Mafia", 1f),
        "Guard" => ("Robot", 1f),
        "Boss" => ("Robot", 1.25f),
        "Kingpin" => ("Mafia", 1.3f),
        "Walker" => ("Pedestrian0", 1f),
        "Walker1" => ("Pedestrian1", 1f),
        "Walker2" => ("Pedestrian2", 1f),
        "Walker3" => ("Pedestrian3", 1f),
        "Chef" => ("Pedestrian3", 1f),
        "Car" => ("Car1", 1f),
        "CarRed" => ("Car4", 1f),
        "CarBlue" => ("Car2", 1f),
        "CarWhite" => ("Car0", 1f),
        "PoliceJeep" => ("Car3", 1f),
        "Van" => ("RobbersCar", 1f),
        "Limo" => ("MafiaCar", 1f),
        "Boulder" => ("RollingRock", 1.2f),
        "HorseDark" => ("Horse", 1f),
        "HorseWhite" => ("Horse", 1f),
        "CatGrey" => ("Cat", 1f),
        "Mushroom" => ("Mushroom", 1.4f),
        "Meat" => ("Meat", 1.6f),
        _ => (model, 1f),
    };

    // A child "Model" of parent showing the named model.
    public static GameObject Build(string model, Transform parent, string childName = "Model")
    {
        var (kitName, scale) = KitModel(model);
        // An unknown name has been logged by the kit; the actor keeps an empty model.
        var go = ModelKit.Shared.Build(kitName, parent) ?? new GameObject(childName, parent);
        go.Name = childName;
        if (scale != 1f) go.Transform.LocalScale = new Vector3(scale);
        return go;
    }

    // A static copy of a kit vehicle's look for parked cars: the kit car is a moving object
    // with wheels; parked ones only need to be seen and bumped into.
    public static GameObject Parked(string model, Transform parent)
    {
        var (kitName, _) = KitModel(model);
        return ModelKit.Shared.Build(kitName, parent)!;
    }

    // The body a character of this model leaves when it falls, as a template (null when the
    // kit has none).
    public static GameObject? DeathBody(string model)
    {
        var (kitName, scale) = KitModel(model);
        var body = ModelKit.Shared.Has(kitName + "_death") ? ModelKit.Shared.BuildTemplate(kitName + "_death") : null;
        if (body != null && scale != 1f) body.Transform.LocalScale = new Vector3(scale);
        return body;
    }
}
