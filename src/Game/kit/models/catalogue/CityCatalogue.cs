/*
 * Registers city props by name, each with a callback that fills in a given root object. Plain
 * props go through Static, while buildings, the street lamp and the traffic light need an extra
 * child and have callbacks of their own.
 */
using System.Numerics;
using Marrowind.Game.Kit.Models.World;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.Catalogue;

// City props, all static. Buildings carry an empty "Roof" child at their roof top.
internal static class CityCatalogue
{
    public static void Register(ModelKit kit)
    {
        for (int i = 0; i < CityMeshes.Buildings.Length; i++)
        {
            // The loop has a single i that all the callbacks would share, so without this copy
            // they would see its final value, Buildings.Length, one past the last index.
            int b = i;
            kit.Add("Building" + b, ModelCategory.City, root =>
            {
                Rig.StaticProp(root, CityMeshes.Building(b));
                Rig.Child(root, "Roof", new Vector3(0f, CityMeshes.RoofHeight(b), 0f));
            });
        }
        Static(kit, "RoadStraight", () => CityMeshes.RoadStraight);
        Static(kit, "RoadCross", () => CityMeshes.RoadCross);
        Static(kit, "Pavement", () => CityMeshes.Pavement);
        Static(kit, "ParkingSpot", () => CityMeshes.ParkingSpot);
        kit.Add("StreetLamp", ModelCategory.City, root =>
        {
            Rig.StaticProp(root, CityMeshes.StreetLamp);
            // The bulb sits on its own child because it is drawn with the Glow material, apart
            // from the post.
            Rig.Draw(Rig.Child(root, "Light", Vector3.Zero), CityMeshes.LampBulb, KitMaterials.Glow, isStatic: true);
        });
        Static(kit, "Bench", () => CityMeshes.Bench);
        kit.Add("TrafficLight", ModelCategory.City, root =>
        {
            Rig.StaticProp(root, CityMeshes.TrafficLight);
            Rig.Draw(Rig.Child(root, "Lights", Vector3.Zero), CityMeshes.TrafficLamps, KitMaterials.Glow, isStatic: true);
        });
    }

    /// <summary>
    /// Takes a function so that the mesh is fetched when the callback runs, not at registration.
    /// </summary>
    static void Static(ModelKit kit, string name, Func<Mesh> mesh) =>
        kit.Add(name, ModelCategory.City, root => Rig.StaticProp(root, mesh()));
}
