/*
 * Builds a small scene with two cameras, a canvas element and a character, steps one frame, and
 * reads the engine's JSON state dump back. Component finds one component's entry by object path
 * and type name, and Numbers turns a JSON array into floats for comparison. The expected
 * rectangles are in pixels on a 1280 by 720 screen with the origin at the top left, while the
 * scene is laid out with y going up.
 */
using System.Numerics;
using System.Text.Json;
using Marrowind.Game.Combat;
using Marrowind.Platform;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;
using Marrowind.Tests.UI;

namespace Marrowind.Tests.Cli;

public class StateDumpTests
{
    /// <summary>
    /// Returns the first entry that matches both path and type, and throws with both names when
    /// there is none, so a missing component fails the test with a readable message. The element
    /// belongs to the document and can be read only until that is disposed.
    /// </summary>
    static JsonElement Component(JsonDocument doc, string path, string type)
    {
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
            if (o.GetProperty("path").GetString() == path)
                foreach (var c in o.GetProperty("components").EnumerateArray())
                    if (c.GetProperty("type").GetString() == type) return c;
        throw new Xunit.Sdk.XunitException($"no {type} on {path} in the dump");
    }

    static float[] Numbers(JsonElement e, string name)
    {
        var list = new List<float>();
        foreach (var n in e.GetProperty(name).EnumerateArray()) list.Add(n.GetSingle());
        return list.ToArray();
    }

    [Fact]
    public void DumpGivesScreenRectanglesViewsAndHealth()
    {
        var host = UiKit.Host();
        host.Build(_ =>
        {
            var map = new GameObject("Map").AddComponent<Camera>();
            map.Orthographic = true;
            map.OrthographicSize = 40f;
            // Fractions of the screen: x is 0.75 * 1280 = 960, the width 0.25 * 1280 = 320 and the
            // height 0.5 * 720 = 360.
            map.Rect = new ViewRect(0.75f, 0.5f, 0.25f, 0.5f);
            new GameObject("Eye").AddComponent<Camera>().FieldOfView = 50f;
            var canvas = UiKit.Canvas();
            UiKit.Element<Image>("Corner", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50));
            var status = new GameObject("Hero").AddComponent<StatusC>();
            status.maxHealth = 250;
            status.health = 120;
        });
        host.Step();

        using var doc = JsonDocument.Parse(StateDump.ToJson(host.Engine));
        var map = Component(doc, "Map", "Camera");
        Assert.Equal(40f, map.GetProperty("orthographicSize").GetSingle());
        // An orthographic camera has no field of view to report, so the property is left out
        // rather than written as 0.
        Assert.False(map.TryGetProperty("fieldOfView", out _));
        Assert.Equal([0.75f, 0.5f, 0.25f, 0.5f], Numbers(map, "rect"));
        // Top-right quarter-width, upper half: top-left origin puts it at y 0.
        Assert.Equal([960f, 0f, 320f, 360f], Numbers(map, "screenRect"));
        Assert.Equal(50f, Component(doc, "Eye", "Camera").GetProperty("fieldOfView").GetSingle());

        // Anchored bottom-left, 10 right and 20 up in a y-up layout: top-left origin y = 720 - 20 - 50.
        Assert.Equal([10f, 650f, 100f, 50f], Numbers(Component(doc, "Canvas/Corner", "UiRect"), "screenRect"));

        var hero = Component(doc, "Hero", "StatusC");
        Assert.Equal(120, hero.GetProperty("health").GetInt32());
        Assert.Equal(250, hero.GetProperty("maxHealth").GetInt32());
    }
}
