using System.Numerics;
using Marrowind.Game.Flow;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes.FrontEnd;

// The short "Loading ad in 3" panel shown before an advertisement; built hidden, shown by
// whoever is about to ask for the advertisement.
public static class AdCountdownPanel
{
    public static IntersentialLoadingScrean Build(Transform parent)
    {
        var panel = MenuUi.Dialog(parent, "AdCountdown", new Vector2(560f, 220f));
        var message = MenuUi.Label(panel.Transform, "Message", "Loading ad in 3", Anchor.Center, new Vector2(0f, 0f), new Vector2(480f, 80f), 40f, TextAlign.MiddleCenter, MenuColors.White, shadow: true);
        var root = panel.Transform.Parent!.GameObject;
        var screen = root.AddComponent<IntersentialLoadingScrean>();
        screen.m_loadingMessage = message;
        root.SetActive(false);
        return screen;
    }
}
