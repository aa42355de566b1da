/*
 * Builds the showcase interface in one pass, parents before children, because each element is
 * created under the one passed to it. The badge holds the ring, title and health bar, while the
 * note and the button hang directly on the canvas. Pictures and colours come from ShowcaseAssets.
 * At the end the ring and bar go to a ShowcaseGauges component, which changes their fill in its
 * Update; nothing here ties the bar to a real health value.
 */
using System.Numerics;
using Marrowind.Platform.UI;
using static Marrowind.Game.Scenes.Showcase.ShowcaseAssets;

namespace Marrowind.Game.Scenes.Showcase;

// The showcase's interface, on the engine's real canvas: a badge picture with a radial
// ring, a filling health bar, a title and a note in the game's font, and a button whose
// label counts its clicks.
public static class ShowcaseCanvas
{
    const string Note = "Low-poly world, one lit shader with sun, ambient and fog. Static city blocks are merged per material; "
        + "trees are drawn instanced. The square top-right is an orthographic camera.";

    public static void Build()
    {
        var canvas = new GameObject("ShowcaseCanvas").AddComponent<Canvas>();

        var badge = UiBuild.Element<Image>("Badge", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(16, -16), new Vector2(400, 116));
        badge.Color = Rgb(20, 30, 40, 170);
        var ring = UiBuild.Element<Image>("Ring", badge, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(100, 100));
        // The white disc supplies the round outline and Color tints it; the radial fill then shows
        // a slice of it as ShowcaseGauges moves FillAmount between 0 and 1.
        ring.Texture = Disc;
        ring.Color = Rgb(255, 170, 60);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillClockwise = true;
        var paw = UiBuild.Element<Image>("Paw", ring, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(64, 64));
        paw.Texture = Paw;
        paw.Color = Rgb(255, 220, 150);
        var title = UiBuild.Element<Text>("Title", badge, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(124, -6), new Vector2(270, 48));
        title.Value = "MARROWIND";
        title.FontSize = 40;
        title.Alignment = TextAlign.MiddleLeft;
        title.Color = Rgb(255, 236, 200);

        var barBack = UiBuild.Element<Image>("HealthBack", badge, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(124, 10), new Vector2(262, 26));
        barBack.Color = Rgb(10, 15, 20, 220);
        // Stretches across barBack, and the negative size takes 6 off the width and height, which
        // leaves a rim of 3 on each side. ShowcaseGauges moves its fill between 0.1 and 1, so it
        // does not empty.
        var bar = UiBuild.Element<Image>("HealthBar", barBack, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-6, -6));
        bar.Color = Rgb(110, 220, 90);
        bar.FillMethod = FillMethod.Horizontal;
        // Created after the bar under the same parent and stretched over all of it, so the word
        // stays centred whatever the fill.
        var barLabel = UiBuild.Element<Text>("HealthLabel", barBack, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        barLabel.Value = "HEALTH";
        barLabel.FontSize = 15;
        barLabel.Alignment = TextAlign.MiddleCenter;

        var note = UiBuild.Element<Text>("Note", canvas, new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-20, 20), new Vector2(420, 120));
        note.Value = Note;
        note.FontSize = 17;
        note.Alignment = TextAlign.UpperLeft;
        note.Color = Rgb(235, 240, 245);

        var face = UiBuild.Element<Image>("Button", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(40, 52), new Vector2(260, 68));
        face.Color = Rgb(240, 120, 50);
        // The face is both the picture and the surface that takes presses, so the Button goes on
        // the same object.
        face.RaycastTarget = true;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var label = UiBuild.Element<Text>("ButtonLabel", face, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        label.Value = "Press me";
        label.FontSize = 28;
        label.Alignment = TextAlign.MiddleCenter;
        // The listener captures this local, so the count lives as long as the listener does and
        // starts from zero for each Build. The increment comes before the text is joined, so the
        // first press reads "Clicked 1".
        int clicks = 0;
        button.OnClick.AddListener(() => label.Value = "Clicked " + ++clicks);

        // Ring and Bar are set in the initialiser, so the component already has both when it is
        // attached.
        canvas.GameObject.AddComponent(new ShowcaseGauges { Ring = ring, Bar = bar });
    }
}
