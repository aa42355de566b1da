/*
 * Builds the quest selection canvas and hands its parts to a CLManager on the same object. Each
 * button passes its zero-based level number to setLevel, and the same number picks its picture and
 * its place in the two rows. The manager also receives the icons, the lock picture, the button
 * container and a hidden onboarding overlay.
 */
using System.Numerics;
using Marrowind.Game.Flow;
using Marrowind.Game.Kit.Pictures;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// The level select: a button for every quest of the campaign, free roam last, and one for
// the ending past it, in two rows. Without the last two a campaign stopped at the Kingpin's
// place: no button led to free roam as a campaign quest, nor past it to the ending.
public static class LevelSelectScreen
{
    public const int Levels = MenuPictures.LevelCount;
    /// <summary>
    /// Levels has to be even. With 11, PerRow would be 5 and button 10 would land exactly on button
    /// 5.
    /// </summary>
    const int PerRow = Levels / 2;
    const float Button = 150f;
    const float Step = 185f;

    public static CLManager Build()
    {
        var canvas = MenuUi.Canvas("LevelSelect", 0);
        var root = canvas.Transform;
        var levels = canvas.GameObject.AddComponent<CLManager>();
        MenuUi.Backdrop(root, "Background", "splash", Vector4.One, blocksTouches: true);
        MenuUi.Backdrop(root, "Shade", null, MenuColors.Dim with { W = 0.5f }, blocksTouches: false);
        var bar = MenuUi.TopBar(root);
        // This name must stay equal to GameScenes.MainMenu.
        MenuUi.PictureButton(bar, "Home", "home", Anchor.Left, new Vector2(20f, 0f), new Vector2(80f), () => SceneManager.LoadScene("MainMenu"));
        MenuUi.Label(bar, "Title", "SELECT QUEST", Anchor.Center, Vector2.Zero, new Vector2(600f, 64f), 44f, TextAlign.MiddleCenter, MenuColors.Gold, shadow: true);

        var container = MenuUi.Node("Levels", root, Anchor.Center, new Vector2(0f, -50f), new Vector2(Step * PerRow, Step * 2f)).Transform;
        var icons = new Texture?[Levels];
        for (int i = 0; i < Levels; i++)
        {
            // Copied so that each button keeps its own number; the loop variable itself would read
            // Levels by the time of a tap.
            int level = i;
            icons[i] = MenuUi.Picture("level_" + i);
            // Centres the row: with 5 per row, x runs from -370 to 370 in steps of 185, leaving 35
            // between buttons.
            float x = (i % PerRow - (PerRow - 1) * 0.5f) * Step;
            float y = i < PerRow ? Step * 0.5f : -Step * 0.5f;
            MenuUi.PictureButton(container, "Level" + i, "level_" + i, Anchor.Center, new Vector2(x, y), new Vector2(Button), () => levels.setLevel(level));
        }
        MenuUi.Label(root, "Hint", "Quests you have reached can be played again", Anchor.Bottom, new Vector2(0f, 34f), new Vector2(800f, 50f), 26f, TextAlign.MiddleCenter, MenuColors.White, shadow: true);

        levels.levelIcons = icons;
        levels.container = container.GameObject;
        levels.lockImage = MenuUi.Picture("lock");
        levels.onBoard = Onboarding(root, levels);
        return levels;
    }

    static GameObject Onboarding(Transform root, CLManager levels)
    {
        var panel = MenuUi.Dialog(root, "OnBoard", new Vector2(720f, 400f), "panel_light").Transform;
        MenuUi.Label(panel, "Title", "PICK A QUEST", Anchor.Top, new Vector2(0f, -30f), new Vector2(640f, 64f), 44f, TextAlign.MiddleCenter, MenuColors.Ink);
        MenuUi.Label(panel, "Text", "Every quest you have reached can be played again. Locked quests open as the campaign goes on.",
            Anchor.Center, new Vector2(0f, 16f), new Vector2(600f, 140f), 28f, TextAlign.MiddleCenter, MenuColors.Ink);
        MenuUi.TextButton(panel, "GotIt", "GOT IT", "button", Anchor.Bottom, new Vector2(0f, 34f), new Vector2(300f, 104f), levels.onBoardOff);
        // The parent of the dialog panel is the overlay to hide, not the panel itself.
        var overlay = panel.Parent!.GameObject;
        overlay.SetActive(false);
        return overlay;
    }
}
