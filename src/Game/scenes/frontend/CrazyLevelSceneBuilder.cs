using Marrowind.Game.Customise;
using Marrowind.Game.Flow;

namespace Marrowind.Game.Scenes.FrontEnd;

// "CrazyLevelScene": the showroom with its tool choice, and the quest choice after it (the
// story introduction before the very first quest, the level select from then on). The
// pages are built hidden; the page chooser shows one of them.
public static class CrazyLevelSceneBuilder
{
    public static void Build(Scene scene)
    {
        UnlockNoticeBuilder.Build();
        AdManagers.Build();
        Audio.SoundManagerBuilder.Build(Kit.Sounds.SoundNames.Hustle);
        var pages = new GameObject("CrazyLevelPages").AddComponent<CrazyLevelPages>();

        var showroom = new GameObject("Showroom");
        var menu = showroom.AddComponent<gameplay>();
        menu.audio = MenuAudio.Channel(showroom);
        menu.sound_touch = MenuAudio.Click;
        ShowroomStage.Build(showroom, menu);
        ShowroomScreen.Build(showroom, menu);
        showroom.SetActive(false);

        var story = StorySceneBuilder.Build().GameObject;
        story.SetActive(false);
        var levels = LevelSelectScreen.Build().GameObject;
        levels.SetActive(false);

        pages.showroom = showroom;
        pages.story = story;
        pages.levelSelect = levels;
    }
}
