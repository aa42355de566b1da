/*
 * Builds the canvas of the hero customisation screen and ties it to one ChangeGadgets component,
 * which receives the panels, labels, lock overlays and buttons made here and supplies most of the
 * click handlers. Build creates the layers in a fixed child order, then fills the item panels
 * before the category tabs, because the tabs keep references to those panels. An item button
 * passes its index to the matching change method, while the lock overlay above it sends the same
 * index to the hint line instead. Nothing here decides which items are locked.
 */
using System.Numerics;
using Marrowind.Game.Customise;
using Marrowind.Game.Flow;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// The customisation screen's canvas: categories on the left, the chosen category's items
// on the right, the level panel on top, the weapon and play at the bottom, and the middle
// left clear for the hero on its stand.
public static class CustomiseScreen
{
    /// <summary>
    /// The position is the weapon's number: one index picks the grid button, the value given to
    /// Weapon_Change and the badge picture, so reordering the names changes which weapon each
    /// picture stands for.
    /// </summary>
    public static readonly string[] WeaponIcons = ["shield", "claws", "hammer", "web", "sword"];
    /// <summary>
    /// Room for every grid below: three columns span 108 + 2 * 126 = 360 and two span 150 + 174 =
    /// 324. The lowest button edge, in a two-column grid with a second row, is -119 - 75 = -194,
    /// inside the half height of 205.
    /// </summary>
    static readonly Vector2 ItemsSize = new(420f, 410f);

    public static ChangeGadgets Build()
    {
        var canvas = MenuUi.Canvas("ChangeGadgets", 0);
        var go = canvas.GameObject;
        var root = go.Transform;
        var screen = go.AddComponent<ChangeGadgets>();
        screen.MainCanvas = canvas;

        // Children in this order: the delayed pair must be the third child.
        Frame(MenuUi.Fill("Frame", root).Transform, screen);
        // Created here only to take the second child place; it is filled further down.
        var tabs = MenuUi.Fill("Categories", root).Transform;
        Delayed(MenuUi.Fill("Delayed", root).Transform, screen);
        Items(MenuUi.Node("Items", root, Anchor.Right, new Vector2(-24f, -32f), ItemsSize).Transform, screen);
        // Must follow Items: Tab copies the panel references as they are at the call, so an
        // earlier call would miss the panels Items stores on the screen.
        Categories(tabs, screen);
        WeaponBadge(MenuUi.Fill("Weapon", root).Transform, screen);
        UnlockCards(MenuUi.Fill("Unlocked", root).Transform, screen);
        screen.onBoard = Onboarding(root, screen);
        return screen;
    }

    static void Frame(Transform frame, ChangeGadgets screen)
    {
        var bar = MenuUi.TopBar(frame);
        MenuUi.PictureButton(bar, "Back", "home", Anchor.Left, new Vector2(20f, 0f), new Vector2(80f), screen.backbutton);
        MenuUi.Label(bar, "Title", "CUSTOMISE YOUR HERO", Anchor.Center, new Vector2(-100f, 0f), new Vector2(480f, 64f), 36f, TextAlign.MiddleCenter, MenuColors.Gold, shadow: true);

        // The contents run left to right within the 430 width: level 22 to 142, coin 142 to 184,
        // coins 188 to 278, star 282 to 324, score 328 to 418. Widening one means moving those
        // after it.
        var panel = MenuUi.Image(bar, "LevelPanel", "panel", Anchor.Right, new Vector2(-20f, 0f), new Vector2(430f, 86f)).Transform;
        screen.textlevel = MenuUi.Label(panel, "Level", "LVL0", Anchor.Left, new Vector2(22f, 8f), new Vector2(120f, 44f), 32f, TextAlign.MiddleLeft, MenuColors.Gold);
        MenuUi.Image(panel, "CoinIcon", "coin", Anchor.Left, new Vector2(142f, 8f), new Vector2(42f));
        screen.textcoin = MenuUi.Label(panel, "Coins", "0", Anchor.Left, new Vector2(188f, 8f), new Vector2(90f, 44f), 28f, TextAlign.MiddleLeft);
        MenuUi.Image(panel, "ScoreIcon", "star_full", Anchor.Left, new Vector2(282f, 8f), new Vector2(42f));
        screen.textscore = MenuUi.Label(panel, "Score", "0", Anchor.Left, new Vector2(328f, 8f), new Vector2(90f, 44f), 28f, TextAlign.MiddleLeft);
        screen.Levelimage = MenuUi.Bar(panel, "Progress", Anchor.Bottom, new Vector2(0f, 12f), new Vector2(390f, 16f));
    }

    static void Categories(Transform column, ChangeGadgets screen)
    {
        var size = new Vector2(220f, 78f);
        // The tabs step down by 90 with a height of 78, which leaves a gap of 12 between them.
        Tab(column, "BodyTab", "BODY", 95f, size, screen.PlayerTypePanel_On, screen.PlayerTypePanel);
        Tab(column, "HeadTab", "HEAD", 5f, size, screen.HeadPanel_On, screen.HeadPanel);
        Tab(column, "SuitTab", "SUIT", -85f, size, screen.ClothsPanel_On, screen.ClothPanel);
        Tab(column, "WeaponTab", "WEAPON", -175f, size, screen.WeaponPanel_On, screen.WeaponPanel);
    }

    /// <summary>
    /// The tab meets its category twice, through the action run on a tap and through the panel
    /// given to TabLight, so both arguments must belong to the same category.
    /// </summary>
    static void Tab(Transform column, string name, string caption, float y, Vector2 size, Action open, GameObject? panel)
    {
        var tab = MenuUi.TextButton(column, name, caption, "button", Anchor.Left, new Vector2(24f, y), size, open, 32f);
        tab.GameObject.AddComponent<TabLight>().panel = panel;
    }

    static void Delayed(Transform delayed, ChangeGadgets screen)
    {
        screen.play = MenuUi.TextButton(delayed, "Play", "PLAY", "button", Anchor.BottomRight, new Vector2(-24f, 20f), new Vector2(300f, 100f), screen.playlevel, 48f);
        var hint = MenuUi.Image(delayed, "Hint", null, Anchor.Bottom, new Vector2(-60f, 40f), new Vector2(520f, 54f), MenuColors.Bar);
        var text = MenuUi.Label(hint.Transform, "Text", LockedPartHint.Default, Anchor.Center, Vector2.Zero, new Vector2(500f, 50f), 26f);
        var locked = hint.GameObject.AddComponent<LockedPartHint>();
        locked.text = text;
        // Lock overlays read this field when tapped, not when built, and a null here makes the tap
        // do nothing.
        screen.lockedHint = locked;
    }

    /// <summary>
    /// The four category panels fill the same area, so three are switched off at the end and only
    /// one is active when the screen is built.
    /// </summary>
    static void Items(Transform items, ChangeGadgets screen)
    {
        MenuUi.Backdrop(items, "Back", "panel", Vector4.One, blocksTouches: true);
        // The position in each list is the item number handed to the change method. The unlock
        // pictures run on across the lists: unlock_0 is body 1, unlock_1 and unlock_2 are heads 1
        // and 2, unlock_3 and unlock_4 are suits 1 and 2.
        string[] bodies = ["", "unlock_0"];
        string[] heads = ["", "unlock_1", "unlock_2"];
        string[] suits = ["", "unlock_3", "unlock_4"];
        // The out argument writes the lock overlays straight into the screen's own field, indexed
        // by item. The counter key goes to the hint with the item number, so it has to match the
        // category.
        screen.PlayerTypePanel = Category(items, "PlayerTypePanel", "BODY TYPE", bodies, screen.PlayerType_Change, ChoiceMarker.Category.PlayerType, "PlayerTypeObjects", screen, out screen.Locked_PlayerTypeObjects);
        screen.HeadPanel = Category(items, "HeadPanel", "HEAD", heads, screen.Head_Change, ChoiceMarker.Category.Head, "HeadObjects", screen, out screen.Locked_HeadObjects);
        screen.ClothPanel = Category(items, "ClothPanel", "SUIT", suits, screen.Cloths_Change, ChoiceMarker.Category.Clothes, "ClothesObjects", screen, out screen.Locked_ClothesObjects);
        screen.WeaponPanel = Category(items, "WeaponPanel", "WEAPON", WeaponIcons, screen.Weapon_Change, ChoiceMarker.Category.Weapon, "WeaponsObjects", screen, out screen.Locked_WeaponsObjects);
        // The screen opens on the body types.
        screen.HeadPanel.SetActive(false);
        screen.ClothPanel.SetActive(false);
        screen.WeaponPanel.SetActive(false);
    }

    // One category: its title and a grid of item buttons, each with a lock overlay that
    // takes the taps while the item is locked and says what unlocks it. An empty picture
    // name is the basic item.
    static GameObject Category(Transform items, string name, string title, string[] pictures, Action<int> choose, ChoiceMarker.Category category, string counterKey, ChangeGadgets screen, out GameObject?[] locks)
    {
        var panel = MenuUi.Fill(name, items).Transform;
        MenuUi.Label(panel, "Title", title, Anchor.Top, new Vector2(0f, -24f), new Vector2(380f, 56f), 36f, TextAlign.MiddleCenter, MenuColors.Gold, shadow: true);
        int n = pictures.Length;
        // Up to four items make two columns of 150 buttons at a step of 174; the five weapons make
        // three columns of 108 buttons at a step of 126.
        int columns = n <= 4 ? 2 : 3;
        float size = columns == 2 ? 150f : 108f;
        float step = size + (columns == 2 ? 24f : 18f);
        locks = new GameObject?[n];
        var rects = new UiRect?[n];
        for (int i = 0; i < n; i++)
        {
            // A copy for each pass: the lambdas would otherwise share the loop variable and all
            // report n, its value after the loop.
            int item = i;
            // Centres the columns on zero: two columns give -87 and 87, three give -126, 0 and
            // 126.
            float x = (i % columns - (columns - 1) * 0.5f) * step;
            // The integer division comes first and yields the row. Weapon 4 of 5 is in row 1,
            // column 1, so it sits at x 0 and y 55 - 126 = -71.
            float y = 55f - i / columns * step;
            var button = ItemButton(panel, "Item" + i, pictures[i], new Vector2(x, y), size, () => choose(item));
            rects[i] = button.GetComponent<UiRect>();
            // Same place and size as the button, and created after it, so the overlay covers the
            // whole item.
            locks[i] = LockOverlay(panel, "Locked" + i, pictures[i], new Vector2(x, y), size, () => screen.lockedHint?.Tell(counterKey, item));
        }
        var marker = MenuUi.Image(panel, "Chosen", "star_full", Anchor.Center, Vector2.Zero, new Vector2(50f));
        var follow = marker.GameObject.AddComponent<ChoiceMarker>();
        follow.category = category;
        // Kept in item order, so that an item number finds its own button's rectangle.
        follow.items = rects;
        return panel.GameObject;
    }

    static Button ItemButton(Transform panel, string name, string picture, Vector2 at, float size, Action onClick)
    {
        // The empty name must be caught before a picture is asked for; the basic item gets a plain
        // panel with a caption instead.
        if (picture.Length > 0) return MenuUi.PictureButton(panel, name, picture, Anchor.Center, at, new Vector2(size), onClick);
        var button = MenuUi.PictureButton(panel, name, "panel_light", Anchor.Center, at, new Vector2(size), onClick);
        MenuUi.Label(button.Transform, "Caption", "CLASSIC", Anchor.Center, Vector2.Zero, new Vector2(size - 16f, 40f), 24f, TextAlign.MiddleCenter, MenuColors.Ink);
        return button;
    }

    // The item's own picture, darkened, with a lock on it, laid over the item's button (not
    // inside it, or a tap on the lock would still reach the button).
    static GameObject LockOverlay(Transform panel, string name, string picture, Vector2 at, float size, Action onTap)
    {
        // Built as a button so that it takes the tap itself; the Image is then fetched from it to
        // be tinted, and the basic item reuses its plain panel picture.
        var shade = MenuUi.PictureButton(panel, name, picture.Length > 0 ? picture : "panel_light", Anchor.Center, at, new Vector2(size), onTap).GetComponent<Image>()!;
        shade.Color = new Vector4(0.18f, 0.2f, 0.3f, 0.92f);
        MenuUi.Image(shade.Transform, "Lock", "lock", Anchor.Center, Vector2.Zero, new Vector2(size * 0.5f));
        return shade.GameObject;
    }

    static void WeaponBadge(Transform layer, ChangeGadgets screen)
    {
        var badge = MenuUi.Image(layer, "Badge", "panel", Anchor.BottomLeft, new Vector2(24f, 24f), new Vector2(250f, 112f)).Transform;
        MenuUi.Label(badge, "Label", "WEAPON", Anchor.Left, new Vector2(20f, 0f), new Vector2(130f, 44f), 28f, TextAlign.MiddleLeft, MenuColors.Gold);
        // WeaponCount is used as an index here, so it must lie between 0 and 4 or building the
        // screen throws.
        screen.imagesetting = MenuUi.Image(badge, "Icon", WeaponIcons[ChangeGadgets.WeaponCount], Anchor.Right, new Vector2(-14f, 0f), new Vector2(84f));
        var pictures = new Texture?[WeaponIcons.Length];
        for (int i = 0; i < pictures.Length; i++) pictures[i] = MenuUi.Picture(WeaponIcons[i]);
        // Same order as WeaponIcons, so a weapon number finds its badge picture.
        screen.weaponsetting = pictures;
    }

    // The screen's own unlock pictures, one per catalogue entry; a tap puts one away.
    static void UnlockCards(Transform layer, ChangeGadgets screen)
    {
        // Nine cards at one shared spot, using pictures unlock_0 to unlock_8; the array index
        // equals the picture number.
        var cards = new GameObject?[9];
        for (int i = 0; i < cards.Length; i++)
        {
            // Declared before the call because the lambda refers to the card the call is still
            // making. Being local to the loop body, each lambda closes its own card.
            GameObject? card = null;
            card = MenuUi.PictureButton(layer, "Unlocked" + i, "unlock_" + i, Anchor.Center, new Vector2(-90f, 10f), new Vector2(320f), () => card?.SetActive(false)).GameObject;
            cards[i] = card;
        }
        screen.UnlockedObjects_Images = cards;
    }

    static GameObject Onboarding(Transform root, ChangeGadgets screen)
    {
        var panel = MenuUi.Dialog(root, "OnBoard", new Vector2(720f, 420f), "panel_light").Transform;
        MenuUi.Label(panel, "Title", "DRESS YOUR HERO", Anchor.Top, new Vector2(0f, -30f), new Vector2(640f, 64f), 44f, TextAlign.MiddleCenter, MenuColors.Ink);
        MenuUi.Label(panel, "Text", "Pick a category on the left, then tap a part to put it on. Locked parts open as you finish quests.",
            Anchor.Center, new Vector2(0f, 16f), new Vector2(600f, 150f), 28f, TextAlign.MiddleCenter, MenuColors.Ink);
        MenuUi.TextButton(panel, "GotIt", "GOT IT", "button", Anchor.Bottom, new Vector2(0f, 36f), new Vector2(300f, 104f), screen.onBoardOff);
        // Dialog returns the inner panel, so its parent is what gets hidden and handed back;
        // hiding the panel alone would leave that parent active.
        var overlay = panel.Parent!.GameObject;
        overlay.SetActive(false);
        return overlay;
    }
}
