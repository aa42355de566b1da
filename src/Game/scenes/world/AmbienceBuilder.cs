/*
 * Adds snow, night and footprints to a world whose game manager, heroes and cameras already exist
 * in parts. Build creates each piece and hands it to the component that keeps it: WeatherSystem
 * the snow, DayNight the two lights and the cameras, FootprintSystem the print template and the
 * heroes. Snow, night light and night camera are made inactive, so the world begins in clear day
 * until something switches them on.
 */
using System.Numerics;
using Marrowind.Game.Ambience;
using Marrowind.Game.Kit.Models.Effects;
using Marrowind.Game.Player;

namespace Marrowind.Game.Scenes.World;

// The world's weather, its night and the hero's footprints.
internal static class AmbienceBuilder
{
    public const float SnowHeight = 14f;
    public const string NightCameraName = "NightCamera";
    public static readonly Vector4 NightSkyColour = new(0.04f, 0.05f, 0.12f, 1f);

    public static void Build(WorldParts parts, GameObject sun)
    {
        var weather = parts.GameManager.AddComponent<WeatherSystem>();
        weather.snow = Snow();

        var dayNight = new GameObject("DayNight").AddComponent<DayNight>();
        dayNight.Day = sun;
        dayNight.Night = Night();
        var world = parts.GameManager.GetComponent<HeroWorld>();
        // Any of the three slots may end up null, when the hero world, the child called "Main
        // Camera" or the flight camera is not there.
        dayNight.Cams[0] = world?.tpsCamera;
        dayNight.Cams[1] = parts.Hero.Transform.Find("Main Camera")?.GameObject;
        // The list can be shorter than the number of heroes, so the index is checked first: hero 2
        // needs at least three entries.
        dayNight.Cams[2] = parts.FlightCameras.Count > parts.HeroIndex ? parts.FlightCameras[parts.HeroIndex] : null;
        dayNight.NightCam = NightCamera(parts.Hero.Transform);

        var trail = new GameObject("FootprintSystem").AddComponent<FootprintSystem>();
        trail.footprint = FootprintTemplate();
        trail.players.AddRange(parts.Heroes);
    }

    static GameObject Snow()
    {
        var snow = new GameObject("Snow");
        snow.Transform.Position = new Vector3(0f, SnowHeight, 0f);
        // Thicker than the kit's over a smaller patch: a shower has to read at a glance.
        var flakes = KitEffects.Snowfall(snow);
        flakes.Area = new Vector3(44f, 4f, 44f);
        flakes.EmissionRate = 280f;
        // With 280 flakes a second this keeps about 280 * 5 = 1400 alive, just under MaxParticles;
        // raise the limit along with the rate or the lifetime.
        flakes.Lifetime = 5f;
        flakes.StartSize = 0.18f;
        flakes.MaxParticles = 1500;
        snow.SetActive(false);
        return snow;
    }

    // Moonlight from the other side of the sky, over a dark ambient.
    static GameObject Night()
    {
        var night = new GameObject("Night");
        night.Transform.EulerAngles = new Vector3(35f, 150f, 0f);
        var moon = night.AddComponent<Sun>();
        moon.Color = new Vector4(0.62f, 0.7f, 1f, 1f);
        moon.Intensity = 0.35f;
        var sky = night.AddComponent<NightSky>();
        // The night camera's background has the same colour, so distant ground fades into the sky
        // without a visible edge.
        sky.fog = NightSkyColour;
        night.SetActive(false);
        return night;
    }

    // The hero sleeps where it stands, so the night view is a fixed one behind it.
    static GameObject NightCamera(Transform hero)
    {
        var go = new GameObject(NightCameraName, hero);
        // Relative to the hero, 3.4 up and 6.5 behind. Pitched down 15 degrees, the view drops
        // about 1.7 over that distance and so passes about 1.7 above the hero's origin.
        go.Transform.LocalPosition = new Vector3(0f, 3.4f, -6.5f);
        go.Transform.LocalEulerAngles = new Vector3(15f, 0f, 0f);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        cam.FarClipPlane = WorldScene.ViewDistance;
        cam.BackgroundColor = NightSkyColour;
        cam.CullingMask = GameSetup.WorldViewMask;
        // Shares the main camera's tag, so it is switched off at once and does not draw over the
        // day view.
        go.Tag = Camera.MainCameraTag;
        go.SetActive(false);
        return go;
    }

    static GameObject FootprintTemplate()
    {
        var print = GameObject.CreateTemplate("Footprint");
        KitEffects.Footprint(print);
        print.AddComponent<Footprints>();
        return print;
    }
}
