/*
 * Builds the mode dialog under a given parent and returns its `Modes` component, with the dialog
 * hidden until a caller activates it. The component sits on the dialog's outer object, so
 * activating that object brings up shade, panel and cards together. Both cards come from one
 * helper and pass their taps to `Modes`. The free-mode card also gets a lock, whose taps go to a
 * different method, and an explanation dialog nested inside the panel.
 */
using System.Numerics;
using Marrowind.Game.Ads;
using Marrowind.Game.Flow;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// The mode screen: two picture cards, career and free mode, the latter under a lock until
// the campaign has come far enough.
public static class ModesPanel
{
    /// <summary>
    /// Size of a card's picture, narrower than the 330-unit card that holds it.
    /// </summary>
    static readonly Vector2 Card = new(300f, 170f);

    public static Modes Build(Transform parent)
    {
        var panel = MenuUi.Dialog(parent, "Modes", new Vector2(820f, 500f)).Transform;
        var dialog = panel.Parent!.GameObject;
        var modes = dialog.AddComponent<Modes>();
        dialog.AddComponent<watchvideo>();
        MenuUi.Title(panel, "CHOOSE A MODE");
        MenuUi.PictureButton(panel, "Close", "close", Anchor.TopRight, new Vector2(16f, 16f), new Vector2(84f), () => dialog.SetActive(false));

        // The cards are 330 wide and centred on -190 and 190, so they span -355 to -25 and 25 to
        // 355, inside the 820-wide panel.
        ModeCard(panel, "Career", "quest_1", "CAREER", "Quests, unlocks and the story", -190f, modes.playCareerMode);
        var free = ModeCard(panel, "FreeMode", "quest_0", "FREE MODE", "Roam the jungle and the city", 190f, modes.playFreeMode);

        // The lock lies over the free-mode card and takes its taps.
        var lockShade = MenuUi.Backdrop(free, "Lock", "panel", new Vector4(0.35f, 0.4f, 0.55f, 0.85f), blocksTouches: true);
        lockShade.GameObject.AddComponent<Button>().OnClick.AddListener(modes.showCnvFreeMode);
        MenuUi.Image(lockShade.Transform, "Icon", "lock", Anchor.Center, new Vector2(0f, 40f), new Vector2(110f));
        MenuUi.Label(lockShade.Transform, "Text", "OPENS AT QUEST 10", Anchor.Center, new Vector2(0f, -60f), new Vector2(300f, 44f), 26f, TextAlign.MiddleCenter, MenuColors.Gold, shadow: true);
        // Tap area, icon and text all belong to this one object, so switching it off uncovers the
        // whole card at once.
        modes.lockImage = lockShade.GameObject;

        // Built after the cards so that it draws over them, lock included.
        modes.CnvFreeMode = FreeModeInfo(panel, modes);
        dialog.SetActive(false);
        return modes;
    }

    /// <summary>
    /// The picture and the button below it share one action. Measured from the card's centre, the
    /// picture ends at -5 and the button starts at -81, and the line of text fits between them at
    /// -18 to -54.
    /// </summary>
    static Transform ModeCard(Transform panel, string name, string picture, string caption, string line, float x, Action onClick)
    {
        var card = MenuUi.Node(name, panel, Anchor.Center, new Vector2(x, -40f), new Vector2(330f, 330f)).Transform;
        var button = MenuUi.PictureButton(card, "Picture", picture, Anchor.Top, Vector2.Zero, Card, onClick);
        // PictureButton keeps the picture's proportions; here it has to fill the fixed card size
        // instead.
        button.GetComponent<Image>()!.PreserveAspect = false;
        MenuUi.Label(card, "Line", line, Anchor.Center, new Vector2(0f, -36f), new Vector2(330f, 36f), 22f, TextAlign.MiddleCenter, MenuColors.Soft);
        MenuUi.TextButton(card, "Button", caption, "button", Anchor.Bottom, Vector2.Zero, new Vector2(280f, 84f), onClick, 32f);
        return card;
    }

    static GameObject FreeModeInfo(Transform panel, Modes modes)
    {
        var info = MenuUi.Dialog(panel, "CnvFreeMode", new Vector2(640f, 380f)).Transform;
        MenuUi.Title(info, "FREE MODE LOCKED");
        MenuUi.Body(info, "Text", "Finish the first nine quests of the career to roam the world freely.", new Vector2(0f, 24f), new Vector2(560f, 120f), 28f);
        // No video button: nothing a video could unlock here, so offering one would cheat.
        MenuUi.TextButton(info, "Ok", "OK", "button", Anchor.Bottom, new Vector2(0f, 34f), new Vector2(220f, 92f), modes.hideCnvFreeMode);
        var dialog = info.Parent!.GameObject;
        dialog.SetActive(false);
        return dialog;
    }
}
