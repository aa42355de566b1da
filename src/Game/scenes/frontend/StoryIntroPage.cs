using System.Numerics;
using Marrowind.Game.Flow;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// Stands where the illustrated story introduction will go: a single page about the city
// and a button on to the loading screen. The story scenes replace this page.
public static class StoryIntroPage
{
    public static StoryIntroHook Build()
    {
        var canvas = MenuUi.Canvas("StoryIntro", 0);
        var root = canvas.Transform;
        var hook = canvas.GameObject.AddComponent<StoryIntroHook>();
        MenuUi.Backdrop(root, "Background", "splash", Vector4.One, blocksTouches: true);
        MenuUi.Backdrop(root, "Shade", null, MenuColors.Dim with { W = 0.6f }, blocksTouches: false);
        var panel = MenuUi.Image(root, "Panel", "panel", Anchor.Center, new Vector2(0f, -40f), new Vector2(900f, 520f)).Transform;
        MenuUi.Title(panel, "CENTER CITY NEEDS A HERO");
        var picture = MenuUi.Image(panel, "Picture", "quest_1", Anchor.Center, new Vector2(0f, 50f), new Vector2(400f, 225f));
        picture.PreserveAspect = true;
        MenuUi.Body(panel, "Text", "Crime has taken over the streets, and the jungle beyond is in danger too. Only one hero can stop it.",
            new Vector2(0f, -115f), new Vector2(780f, 80f), 26f);
        MenuUi.TextButton(panel, "Continue", "CONTINUE", "button", Anchor.Bottom, new Vector2(0f, -44f), new Vector2(300f, 96f), hook.Continue);
        return hook;
    }
}
