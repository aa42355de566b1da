using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Platform.UI;

namespace Marrowind.Tests.World;

public sealed class ControlLayoutTests
{
    // At 1600x900 (and 1280x720) the drive button sat on the map's ring; the walk and leave
    // buttons of the same row would have too, once shown.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void No_button_of_the_control_canvas_touches_the_round_map(int width, int height)
    {
        using var w = new WorldRun(quest: 3);
        w.Host.Engine.Input.ScreenSize = new Vector2(width, height);
        w.Load();
        w.Begin();
        var controls = w.Director.Controlcanvas!.Transform;
        // Every button the quest may show, shown at once.
        for (int i = 0; i < controls.ChildCount; i++) controls.GetChild(i).GameObject.SetActive(true);
        w.Host.Step();
        var frame = w.Host.Engine.FindFirst<Minimap>()!.FrameRect;
        var centre = new Vector2(frame.X + frame.Width / 2f, frame.Y + frame.Height / 2f);
        float ring = frame.Width / 2f;
        for (int i = 0; i < controls.ChildCount; i++)
        {
            var child = controls.GetChild(i).GameObject;
            if (child.GetComponent<Button>() == null || child.Name.StartsWith("Minimap")) continue;
            var r = child.GetComponent<UiRect>()!.ScreenRect;
            // Nearest point of the button's box to the map's centre.
            var near = new Vector2(Math.Clamp(centre.X, r.X, r.X + r.Width), Math.Clamp(centre.Y, r.Y, r.Y + r.Height));
            Assert.True(Vector2.Distance(near, centre) >= ring, $"{child.Name} touches the map at {width}x{height}: {r.X},{r.Y},{r.Width},{r.Height} map {centre} r {ring}");
        }
    }
}
