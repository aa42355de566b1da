using System.Numerics;
using Marrowind.Game.Ads;
using Marrowind.Game.Player;
using Marrowind.Game.Quests;
using static Marrowind.Game.Scenes.World.WorldPalette;

namespace Marrowind.Game.Scenes.World;

// "MainScene": the jungle and the city, the eleven quest groups, the heroes, the cameras,
// the HUD with its controls and panels, and the game-manager object that runs the campaign.
public static class WorldScene
{
    public static readonly Vector4 SkyColour = Rgb(150, 206, 240);

    // Cameras see this far; the fog has closed in a little before, so nothing pops.
    public const float ViewDistance = 250f;

    public static void Build(Scene scene)
    {
        var settings = RenderSettings.Current;
        settings.AmbientColor = new Vector4(0.52f, 0.54f, 0.6f, 1f);
        settings.FogEnabled = true;
        settings.FogColor = SkyColour;
        settings.FogStart = 70f;
        settings.FogEnd = 235f;
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Sun>().Intensity = 0.8f;

        var parts = new WorldParts { HeroIndex = Math.Clamp(WorldLinks.HeroIndex, 0, HeroSlots.Count - 1) };
        var qm = GameManagerBuilder.Create(parts);

        parts.Jungle = JungleRegion.Build(parts);
        parts.City = CityRegion.Build(parts);
        Traffic.Build(parts);
        for (int q = 0; q <= QuestManager.FreeModeQuest; q++) parts.Cutscenes.Add(new Story.CutsceneManager.Scenes());
        JungleGroups.Build(parts);
        CityGroups.Build(parts);
        CityGroups.Free(parts);
        parts.Cutscenes[0].actor = parts.Groups[0]!.Transform.GetChild(1).GameObject;
        foreach (var group in parts.Groups) group!.SetActive(false);

        WorldMarkers.Spots(parts);
        WorldMarkers.Family(parts);
        HeroSlots.Build(parts);
        AnimalAreas.Build(parts);
        RescuePointer.Build(parts);
        WorldMarkers.Cameras(parts);

        var food = new GameObject("StarterSettings").AddComponent<StarterSettings>();
        food.Mushrooms.Add(parts.Mushroom);
        food.FoodPoints = parts.FoodPoints;

        HudBuilder.Build(parts, qm);
        TouchPadBuilder.Build(parts);
        var panels = WorldUi.Canvas("PanelCanvas", 20);
        BriefingPanels.Build(parts, qm, panels.Transform);
        ResultPanels.Build(parts, qm, panels.Transform);
        FailurePanels.Build(parts, qm, panels.Transform);
        HomeAndTutorialPanels.Build(parts, qm, panels.Transform, parts.GameManager.GetComponent<Tutorials>()!);
        qm.settingsMenu = FrontEnd.SettingsPanel.Build(30);
        qm.settingsMenu.closed = qm.SettingsClosed;

        GameManagerBuilder.Wire(parts, qm);
        AmbienceBuilder.Build(parts, sun);
        ControlsRig.Attach(parts.Screen.Controlcanvas, parts.GameManager);

        // The ad managers live for the run; whichever scene makes them first keeps them.
        var ads = new GameObject("AdsManagers");
        ads.AddComponent<BannerAdsManager>();
        ads.AddComponent<VideoAdsManager>();
        new GameObject("AdsObj").AddComponent<BannerAd>();
        Audio.SoundManagerBuilder.Build(Kit.Sounds.SoundNames.GameMusic);
        _ = scene;
    }
}
