/*
 * Builds the two quest boxes under the given panels transform and hands them to parts.Screen,
 * which must exist by then; both are left hidden until something activates them. The briefing box
 * carries the picture slots and a start button wired to the director's StartOk. The information
 * panel carries text and two buttons that both call CloseInfoPanel. The statements start empty,
 * while the briefing box's title and picture are filled in by BriefingDressing each time that box
 * is enabled.
 */
using System.Numerics;
using Marrowind.Game.Quests;
using static Marrowind.Game.Scenes.World.WorldUi;

namespace Marrowind.Game.Scenes.World;

// The briefing box shown after the quest's intro, and the quest information panel the HUD's
// info button opens. In both the statement is the first text, the one the director writes.
internal static class BriefingPanels
{
    static readonly string[] QuestPictures = { "quest_0", "quest_1", "quest_2", "quest_3", "quest_4", "quest_5", "quest_6" };

    public static void Build(WorldParts parts, QuestManager qm, Transform panels)
    {
        var screen = parts.Screen;

        var info = Backdrop(panels, "InfoBox", Shade);
        // Right of centre: the banner the director asks for opens on the left.
        var box = Panel(info.Transform, "Box", "QUEST", new Vector2(720f, 470f), light: true, new Vector2(BesideAd, -20f));
        var statement = Label(box.Transform, "Statement", "", Right, new Vector2(-30f, 34f), new Vector2(390f, 300f), 30f, TextAlign.MiddleLeft, Ink);
        statement.BestFit = true;
        statement.MinFontSize = 20f;
        statement.MaxFontSize = 32f;
        // Panel has already put a ribbon with its own title text in the box, so the statement has
        // to move to the front of the children to be the first text.
        statement.Transform.SetSiblingIndex(0);
        var frame = Image(box.Transform, "PictureFrame", "panel", Left, new Vector2(30f, 34f), new Vector2(260f, 170f));
        foreach (var name in QuestPictures)
        {
            var pic = Image(frame.Transform, name, name, Centre, Vector2.Zero, new Vector2(244f, 154f));
            pic.PreserveAspect = true;
            // The slots lie on top of one another in the frame, so they all start hidden;
            // BriefingDressing paints the ones still active after showTarget.
            pic.GameObject.SetActive(false);
            screen.QuestPictures.Add(pic.GameObject);
        }
        var ok = TextButton(box.Transform, "StartButton", "START", "button", Bottom, new Vector2(0f, 30f), new Vector2(270f, 96f), qm.StartOk, 40f);
        // Relies on the Ribbon/Title path that Panel creates; renaming either child makes this
        // line throw.
        var ribbonTitle = box.Transform.Find("Ribbon/Title")!.GameObject.GetComponent<Text>()!;
        info.GameObject.AddComponent<BriefingDressing>().title = ribbonTitle;
        info.GameObject.SetActive(false);
        screen.InfoBox = info;
        screen.InfoBoxOk = ok;

        var panel = Backdrop(panels, "QuestInfoPanel", Shade);
        var pbox = Panel(panel.Transform, "Box", "YOUR QUEST", new Vector2(660f, 400f), light: true, new Vector2(BesideAd, -20f));
        var text = Label(pbox.Transform, "Statement", "", Centre, new Vector2(0f, 30f), new Vector2(580f, 200f), 30f, TextAlign.MiddleCenter, Ink);
        text.BestFit = true;
        text.MinFontSize = 20f;
        text.MaxFontSize = 32f;
        text.Transform.SetSiblingIndex(0);
        TextButton(pbox.Transform, "OkButton", "OK", "button", Bottom, new Vector2(0f, 26f), new Vector2(220f, 88f), qm.CloseInfoPanel, 38f);
        PictureButton(pbox.Transform, "CloseButton", "close", TopRight, new Vector2(30f, 30f), new Vector2(80f, 80f), qm.CloseInfoPanel);
        panel.GameObject.SetActive(false);
        screen.QuestInfoPanel = panel;
    }
}
