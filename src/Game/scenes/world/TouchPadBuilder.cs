using System.Numerics;
using static Marrowind.Game.Scenes.World.WorldUi;

namespace Marrowind.Game.Scenes.World;

// The touch-controls rig of the fighting quests: eight touch zones over the action
// buttons. Zone 0 attacks, 1 is the weapon power, 3 jumps (the tutorial shows them one at
// a time); 2 is the furious attack, and 4 to 7 are the rig's unseen areas (brake, the
// turning strip, the aiming area, a dodge).
internal static class TouchPadBuilder
{
    public static void Build(WorldParts parts)
    {
        var canvas = Canvas("CFPP", 5);
        var t = canvas.Transform;
        Zone(t, "TouchZone0_Attack", "attack", BottomRight, new(-40f, 40f), new(180f, 180f));
        Zone(t, "TouchZone1_Weapon", "shield", BottomRight, new(-52f, 236f), new(120f, 120f));
        Zone(t, "TouchZone2_Furious", "claws", BottomRight, new(-214f, 176f), new(104f, 104f));
        Zone(t, "TouchZone3_Jump", "jump", BottomRight, new(-244f, 30f), new(124f, 124f));
        Zone(t, "TouchZone4_Brake", null, BottomRight, new(-372f, 160f), new(104f, 104f));
        // Left of the home and call buttons, which it would otherwise cover.
        Zone(t, "TouchZone5_Turn", null, Bottom, new(-110f, 0f), new(280f, 110f));
        Zone(t, "TouchZone6_Look", null, Right, new(-300f, 60f), new(360f, 260f));
        Zone(t, "TouchZone7_Dodge", null, BottomRight, new(-500f, 36f), new(104f, 104f));
        canvas.GameObject.SetActive(false);
        parts.Screen.TouchPad = canvas.GameObject;
    }

    static void Zone(Transform parent, string name, string? picture, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var img = Image(parent, name, picture, anchor, offset, size, picture == null ? new Vector4(1f, 1f, 1f, 0f) : null);
        // The unseen areas come alive with the touch-controls work; until then they let touches through.
        img.RaycastTarget = picture != null;
    }
}
