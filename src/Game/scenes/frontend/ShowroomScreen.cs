/*
 * Builds the hero-choosing interface in code and hands its parts to the gameplay object, which in
 * turn supplies most of the click handlers. Build makes one canvas at order 0 that holds the main
 * panel, the tool choice and the video countdown, then three notice canvases at order 10. The menu
 * fields are filled in as the controls are made, while the handlers read them only later, on a
 * click. Main panel and tool choice are switched by activating objects; the no-video notice is
 * closed through its canvas's Enabled flag.
 */
using System.Numerics;
using Marrowind.Game.Customise;
using Marrowind.Game.Flow;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// The showroom's canvases: the menu with the arrows, price, unlock and play; the tool
// choice that replaces it after play; and the three notices.
public static class ShowroomScreen
{
    /// <summary>
    /// Each entry serves as the button's object name, as its caption in upper case and as the
    /// argument to PlayCrazyLevel, so changing one changes all three. ToolIcons is read with the
    /// same index and needs an entry for each tool.
    /// </summary>
    public static readonly string[] Tools = ["Rope", "Wings", "Car"];
    static readonly string[] ToolIcons = ["rope", "fly", "drive"];
    public const string VideoPlacement = "rewardedVideo";

    /// <summary>
    /// Every canvas made here is parented to root. The menu must already exist, because its methods
    /// are bound to the buttons while they are being built.
    /// </summary>
    public static void Build(GameObject root, gameplay menu)
    {
        var canvas = MenuUi.Canvas("Menu", 0);
        canvas.Transform.SetParent(root.Transform, false);
        menu.maincanvas = canvas;
        var c = canvas.Transform;

        var main = MenuUi.Fill("MainPanel", c).Transform;
        menu.MainPanel = main.GameObject;
        var bar = MenuUi.TopBar(main);
        MenuUi.PictureButton(bar, "Home", "home", Anchor.Left, new Vector2(20f, 0f), new Vector2(80f), () =>
        {
            menu.Play_ButtonClickSound();
            SceneManager.LoadScene("MainMenu");
        });
        MenuUi.Label(bar, "Title", "CHOOSE YOUR HERO", Anchor.Center, Vector2.Zero, new Vector2(600f, 64f), 42f, TextAlign.MiddleCenter, MenuColors.Gold, shadow: true);

        var scorePanel = MenuUi.Image(bar, "ScorePanel", "panel", Anchor.Right, new Vector2(-20f, 0f), new Vector2(330f, 86f)).Transform;
        MenuUi.Label(scorePanel, "Label", "SCORE", Anchor.Left, new Vector2(22f, 0f), new Vector2(110f, 44f), 28f, TextAlign.MiddleLeft, MenuColors.Gold);
        MenuUi.Image(scorePanel, "Coin", "coin", Anchor.Left, new Vector2(134f, 0f), new Vector2(48f));
        menu.score = MenuUi.Label(scorePanel, "Value", "0", Anchor.Left, new Vector2(188f, 0f), new Vector2(130f, 44f), 32f, TextAlign.MiddleLeft);
        menu.ScorePanel = scorePanel.GameObject;
        // Only the panel is hidden; the label inside is already stored in menu.score, so its text
        // can be set before menu.ScorePanel is activated.
        scorePanel.GameObject.SetActive(false);

        // Uses the same picture as Next. Once the pivot is in the middle, x = 88 is a margin of 30
        // plus half the width of 116, which mirrors Next's margin of 30 on the right.
        var back = MenuUi.PictureButton(main, "Previous", "next", Anchor.Left, new Vector2(88f, 0f), new Vector2(116f), menu.backteam);
        // Turned about its middle, so it points left from where it stands.
        var backRect = back.GetComponent<UiRect>()!;
        backRect.Pivot = new Vector2(0.5f);
        backRect.Rotation = 180f;
        var next = MenuUi.PictureButton(main, "Next", "next", Anchor.Right, new Vector2(-30f, 0f), new Vector2(116f), menu.nextteam);
        // Added to the handler each arrow was built with, so one click both changes the hero and
        // runs playAnimAndSound.
        back.OnClick.AddListener(menu.playAnimAndSound);
        next.OnClick.AddListener(menu.playAnimAndSound);

        var price = MenuUi.Image(main, "Price", "panel", Anchor.BottomLeft, new Vector2(30f, 40f), new Vector2(250f, 80f)).Transform;
        MenuUi.Image(price, "Coin", "coin", Anchor.Left, new Vector2(24f, 0f), new Vector2(52f));
        menu.carprice = MenuUi.Label(price, "Value", "FREE", Anchor.Center, new Vector2(26f, 0f), new Vector2(190f, 56f), 40f, TextAlign.MiddleCenter, MenuColors.Gold);
        menu.prices = price.GameObject;

        // Buy and Play sit at the same bottom position, (0, 30), and would overlap if both were
        // active. The screen starts with Play showing and Buy hidden.
        var buy = MenuUi.Node("Buy", main, Anchor.Bottom, new Vector2(0f, 30f), new Vector2(560f, 112f)).Transform;
        MenuUi.TextButton(buy, "Unlock", "UNLOCK", "button_orange", Anchor.Left, Vector2.Zero, new Vector2(300f, 112f), menu.bikeselect, 40f);
        menu.buy = buy.GameObject;
        buy.GameObject.SetActive(false);

        menu.play = MenuUi.TextButton(main, "Play", "PLAY", "button", Anchor.Bottom, new Vector2(0f, 30f), new Vector2(320f, 120f), menu.playlevel, 52f).GameObject;

        menu.toolSelection = ToolChoice(c, menu);
        // The button goes under Buy and is hidden along with it, while the countdown goes directly
        // under the canvas, so hiding Buy or the main panel does not hide a running countdown.
        VideoOffer(buy, c, menu);

        menu.notEnoughscr = Notice(root, "NotEnoughScore", "NOT ENOUGH SCORE", "Finish more quests to raise your score, or unlock this hero with a video.", menu.OK);
        // Declared before the call because the handler passed to Notice captures the variable, and
        // C# demands a value before that. By the time OK can be clicked it holds the finished
        // canvas.
        Canvas? buycar = null;
        buycar = Notice(root, "NoVideo", "NO VIDEO RIGHT NOW", "There is no video to watch at the moment. Please try again later.", () =>
        {
            menu.Play_ButtonClickSound();
            if (buycar != null) buycar.Enabled = false;
            canvas.Enabled = true;
        });
        menu.buycar = buycar;
        menu.notavail = Notice(root, "NotAvailable", "NOT AVAILABLE", "This hero is not available yet.", menu.OKfalsi);
    }

    /// <summary>
    /// Returns the layer inactive. Closing it also activates MainPanel, so the two are meant to be
    /// swapped: whatever shows this layer hides the main panel.
    /// </summary>
    static GameObject ToolChoice(Transform c, gameplay menu)
    {
        var layer = MenuUi.Fill("ToolSelection", c).Transform;
        var panel = MenuUi.Image(layer, "Panel", "panel", Anchor.Center, new Vector2(0f, -20f), new Vector2(760f, 420f)).Transform;
        MenuUi.Backdrop(panel, "Face", "panel", Vector4.One, blocksTouches: false);
        panel.GameObject.AddComponent<PanelAnimator>();
        panel.GameObject.AddComponent<PopOnShow>();
        MenuUi.Title(panel, "CHOOSE YOUR TOOL");
        // Changed one's mind: back to the heroes.
        MenuUi.PictureButton(panel, "Close", "close", Anchor.TopRight, new Vector2(16f, 16f), new Vector2(84f), () =>
        {
            menu.Play_ButtonClickSound();
            layer.GameObject.SetActive(false);
            menu.MainPanel?.SetActive(true);
        });
        for (int i = 0; i < Tools.Length; i++)
        {
            // A local inside the loop body gives each click handler its own copy. Capturing i
            // instead would leave every handler with its final value, 3.
            string tool = Tools[i];
            // Centres exactly three buttons: x is -230, 0 and 230, with gaps of 70 between buttons
            // 160 wide. A fourth would land at 460, outside the panel's half width of 380.
            float x = (i - 1) * 230f;
            MenuUi.PictureButton(panel, tool, ToolIcons[i], Anchor.Center, new Vector2(x, 10f), new Vector2(160f), () =>
            {
                // Set before the call, so the flag is already true for whatever PlayCrazyLevel
                // starts.
                CrazyLevelPages.toolChosen = true;
                menu.PlayCrazyLevel(tool);
            });
            MenuUi.Label(panel, tool + "Caption", tool.ToUpperInvariant(), Anchor.Center, new Vector2(x, -110f), new Vector2(200f, 50f), 32f, TextAlign.MiddleCenter, MenuColors.White, shadow: true);
        }
        layer.GameObject.SetActive(false);
        return layer.GameObject;
    }

    // The video button beside UNLOCK: a countdown first, then the rewarded video.
    static void VideoOffer(Transform buy, Transform c, gameplay menu)
    {
        var countdown = AdCountdownPanel.Build(c);
        // The offer lives on the countdown's object, so activating that object on a click brings
        // both into play.
        var offer = countdown.GameObject.AddComponent<RewardedVideoOffer>();
        offer.menu = menu;
        offer.zone = VideoPlacement;
        var video = MenuUi.PictureButton(buy, "Video", "video", Anchor.Right, new Vector2(-20f, 0f), new Vector2(112f), menu.watchVideo);
        video.OnClick.AddListener(() => countdown.GameObject.SetActive(true));
        // Fits the gap in the 560-wide Buy row: UNLOCK covers 0 to 300, this label 310 to 410 and
        // the video button 428 to 540.
        MenuUi.Label(buy, "Or", "OR", Anchor.Right, new Vector2(-150f, 0f), new Vector2(100f, 50f), 30f, TextAlign.MiddleCenter, MenuColors.Gold, shadow: true);
    }

    /// <summary>
    /// Builds a hidden dialog at order 10, above the menu's order 0. The OK button does nothing
    /// beyond running ok, so that handler has to hide the notice itself.
    /// </summary>
    static Canvas Notice(GameObject root, string name, string title, string text, Action ok)
    {
        var canvas = MenuUi.Canvas(name, 10, shown: false);
        canvas.Transform.SetParent(root.Transform, false);
        var panel = MenuUi.Dialog(canvas.Transform, "Dialog", new Vector2(660f, 380f));
        // Relies on Dialog returning an object that carries a PopOnShow; without one this line
        // throws.
        panel.GetComponent<PopOnShow>()!.canvas = canvas;
        MenuUi.Title(panel.Transform, title);
        MenuUi.Body(panel.Transform, "Text", text, new Vector2(0f, 24f), new Vector2(580f, 130f), 28f);
        MenuUi.TextButton(panel.Transform, "Ok", "OK", "button", Anchor.Bottom, new Vector2(0f, 34f), new Vector2(260f, 100f), ok);
        return canvas;
    }
}
