/*
 * Builds the whole gallery in one pass. For each category, Build makes the models, measures them
 * with Extent, spaces them along X and puts the row further along Z than the last. Label then adds
 * a name plate for each model and Stops works out where the camera halts along the row. Ground
 * comes after the rows because it needs their total size, and the collected lists go to
 * GalleryLabels and GalleryCamera at the end.
 */
using System.Numerics;
using Marrowind.Game.Kit.Models;
using Marrowind.Game.Kit.Models.Gallery;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Scenes;

// Every model of the kit on a lawn under the sun, shelf by shelf, each stepping through its
// animation states, with its name on a plate below it. The camera tours the shelves (Up and
// Down jump, Left and Right pan).
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>
    /// Rows are laid out in this order, and a category missing here is not shown.
    /// </summary>
    static readonly ModelCategory[] Order =
    {
        ModelCategory.Hero, ModelCategory.HeroPart, ModelCategory.Person, ModelCategory.Enemy, ModelCategory.Animal,
        ModelCategory.Death, ModelCategory.Vehicle, ModelCategory.Prop, ModelCategory.Effect, ModelCategory.Nature, ModelCategory.City,
    };

    const float Facing = 160f;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var settings = RenderSettings.Current;
        settings.AmbientColor = new Vector4(0.56f, 0.58f, 0.66f, 1f);
        settings.FogEnabled = true;
        settings.FogColor = Rgb.Hex("#BFE3F7");
        settings.FogStart = 70f;
        settings.FogEnd = 320f;
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Sun>().Intensity = 0.72f;

        var kit = ModelKit.Shared;
        var canvas = new GameObject("GalleryCanvas").AddComponent<Canvas>();
        var labels = canvas.GameObject.AddComponent<GalleryLabels>();
        labels.Canvas = canvas;
        // The lists from here to names run in parallel, one entry per model in the same order, so
        // an index means the same model in each. The eyes and targets lists are a separate pair,
        // one entry per camera stop.
        var anchors = new List<Transform>();
        var offsets = new List<Vector3>();
        var plates = new List<UiRect>();
        var texts = new List<Text>();
        var cyclers = new List<GalleryCycler?>();
        var names = new List<string>();
        var eyes = new List<Vector3>();
        var targets = new List<Vector3>();

        float rowZ = 0f, widest = 0f;
        int seed = 0;
        foreach (var category in Order)
        {
            var row = new List<(GameObject go, Vector3 size)>();
            foreach (var name in kit.Names)
                if (kit.CategoryOf(name) == category)
                {
                    var go = kit.Build(name)!;
                    // Turned before Extent measures it, because the turn changes the box the model
                    // fills.
                    go.Transform.EulerAngles = new Vector3(0f, Facing, 0f);
                    // Fliers hover, so their pose reads as flight.
                    if (name.StartsWith("FlyingHero", StringComparison.Ordinal)) go.Transform.Position = new Vector3(0f, 1.3f, 0f);
                    // Snow over its own patch of lawn only.
                    var fx = go.GetComponent<ParticleEffect>();
                    if (fx is { Kind: ParticleKind.Snowfall })
                    {
                        fx.Area = new Vector3(6f, 1f, 6f);
                        fx.EmissionRate = 40f;
                        fx.Lifetime = 2.6f;
                        go.Transform.Position = new Vector3(0f, 7f, 0f);
                    }
                    row.Add((go, Extent(go)));
                }
            // An empty category takes up no depth on the lawn.
            if (row.Count == 0) continue;
            float gap = category is ModelCategory.City or ModelCategory.Nature ? 3f : 1.2f;
            float x = 0f, tallest = 0f, deepest = 0f;
            var xs = new float[row.Count];
            for (int i = 0; i < row.Count; i++)
            {
                var size = row[i].size;
                float w = MathF.Max(size.X, 0.8f);
                // xs holds centres counted from the row's left end. Widths 2 and 1 with a gap of
                // 1.2 give centres 1 and 3.7; x ends at 5.4, and without the last gap the row is
                // 4.2 wide.
                xs[i] = x + w * 0.5f;
                x += w + gap;
                tallest = MathF.Max(tallest, size.Y);
                deepest = MathF.Max(deepest, size.Z);
            }
            float rowWidth = x - gap;
            widest = MathF.Max(widest, rowWidth);
            // Half the deepest model before the row and half after it, plus a gap, keep rows
            // apart. If the first row is 4 deep, its centre is at 2 and a gap of 5 puts the next
            // row's near edge at 9.
            rowZ += deepest * 0.5f;
            for (int i = 0; i < row.Count; i++)
            {
                var (go, size) = row[i];
                // Taking off half the row width centres the row on X = 0; Y is kept, so fliers and
                // snow stay up.
                go.Transform.Position = new Vector3(xs[i] - rowWidth * 0.5f, go.Transform.Position.Y, rowZ);
                if (go.GetComponent<LineRenderer>() is { } rope)
                {
                    // The rope's ends are worked out from the model's position, so they can be set
                    // only once it has its place.
                    rope.SetPosition(0, go.Transform.Position + new Vector3(0f, 3.5f, 0f));
                    rope.SetPosition(1, go.Transform.Position + new Vector3(0.8f, 0.3f, 0f));
                }
                if (go.GetComponent<Platform.Animation.Animator>() != null || go.Transform.Find(Kit.Animation.PartRoles.Gate) != null || go.GetComponent<ParticleEffect>() != null)
                {
                    var c = go.AddComponent<GalleryCycler>();
                    // Staggers the models so they don't all change state together: 0, 0.37, 0.74
                    // and so on, wrapping below 1.9, so the seventh gets 0.32.
                    c.Delay = (seed++ * 0.37f) % 1.9f;
                    cyclers.Add(c);
                }
                else cyclers.Add(null);
                // Must follow the placing, since the label's offset is worked out from the model's
                // height.
                Label(canvas, go, size, anchors, offsets, plates, texts, names);
            }
            Stops(row, xs, rowWidth, rowZ, tallest, eyes, targets);
            rowZ += deepest * 0.5f + (category is ModelCategory.City or ModelCategory.Nature ? 10f : 5f);
        }
        // The extra 80 leaves 40 units of lawn beyond the rows on each side.
        Ground(widest + 80f, rowZ + 80f, rowZ * 0.5f);

        labels.Anchors = anchors.ToArray();
        labels.Offsets = offsets.ToArray();
        labels.Plates = plates.ToArray();
        labels.Texts = texts.ToArray();
        labels.Cyclers = cyclers.ToArray();
        labels.Names = names.ToArray();

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.FarClipPlane = 600f;
        camera.BackgroundColor = settings.FogColor;
        var tour = cam.AddComponent<GalleryCamera>();
        tour.SetStops(eyes.ToArray(), targets.ToArray());
        labels.Tour = tour;
        // With no models there are no stops, so the camera gets a fixed place instead.
        cam.Transform.Position = eyes.Count > 0 ? eyes[0] : new Vector3(0f, 3f, -10f);
    }

    // Windows along a row: consecutive models until the window is about three times as wide
    // as its tallest model; the camera backs off until the window fits.
    static void Stops(List<(GameObject go, Vector3 size)> row, float[] xs, float rowWidth, float z, float tallest, List<Vector3> eyes, List<Vector3> targets)
    {
        // The same 42 degrees as the camera's FieldOfView in Build; change both together or the
        // windows no longer fit.
        float fov = 42f * MathUtil.Deg2Rad;
        int start = 0;
        while (start < row.Count)
        {
            float left = xs[start] - row[start].size.X * 0.5f;
            float high = 0f, deep = 0f;
            int end = start;
            for (int i = start; i < row.Count; i++)
            {
                float h = MathF.Max(high, MathF.Max(row[i].size.Y, 1.2f));
                float right = xs[i] + row[i].size.X * 0.5f;
                // The first model is taken however wide it is, so each window holds at least one
                // and the loop moves on. Models 2 high allow a window 7.2 wide. A model that
                // breaks the limit leaves high and deep unchanged and opens the next window.
                if (i > start && right - left > MathF.Max(h * 3.6f, 7f)) break;
                high = h;
                deep = MathF.Max(deep, row[i].size.Z);
                end = i;
            }
            // xs counts from the row's left end, so half the row width comes off here just as it
            // does when Build places the models.
            float l = xs[start] - row[start].size.X * 0.5f - rowWidth * 0.5f;
            float r = xs[end] + row[end].size.X * 0.5f - rowWidth * 0.5f;
            float width = MathF.Max(r - l, 4f);
            // The larger of two distances wins: one fits the width on a 16:9 screen, the other the
            // height, both with some margin. A window 7.2 wide and 2 high needs about 5.9 for the
            // width and 4.2 for the height, so 5.9 is used, plus half the depth to clear the
            // nearest model.
            float distance = MathF.Max(width * 0.56f / (MathF.Tan(fov * 0.5f) * (16f / 9f)), high * 0.8f / MathF.Tan(fov * 0.5f)) + deep * 0.5f;
            var target = new Vector3((l + r) * 0.5f, high * 0.42f, z);
            eyes.Add(target + new Vector3(0f, distance * 0.28f + 0.4f, -distance));
            targets.Add(target);
            start = end + 1;
        }
    }

    // Width, height and depth of a model's visible parts, from its origin.
    static Vector3 Extent(GameObject go)
    {
        // Starts inside out, so the first corner sets both ends; if it is still so after the loop,
        // no mesh was found.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh == null) continue;
            var m = r.Transform.LocalToWorld;
            var a = r.Mesh.BoundsMin;
            var b = r.Mesh.BoundsMax;
            for (int i = 0; i < 8; i++)
            {
                // The three low bits of i pick the near or far end on each axis: 5 is binary 101,
                // giving b.X, a.Y and b.Z. All eight corners are needed because a turned box can
                // have its extremes at any of them.
                var c = new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z);
                var w = Vector3.Transform(c, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        if (min.X > max.X) return new Vector3(1.5f, 1.5f, 1.5f);
        var size = max - min;
        // Width and depth are both the larger of the two, and height is counted from the ground
        // up, so a flier's hover is included.
        return new Vector3(MathF.Max(size.X, size.Z), MathF.Max(max.Y, 0.5f), MathF.Max(size.X, size.Z));
    }

    /// <summary>
    /// Adds one entry to each of its five lists, so it must run once per model, in row order; Build
    /// adds the matching cyclers entry itself.
    /// </summary>
    static void Label(Canvas canvas, GameObject go, Vector3 size, List<Transform> anchors, List<Vector3> offsets, List<UiRect> plates, List<Text> texts, List<string> names)
    {
        var plateGo = new GameObject(go.Name + " label", canvas.Transform);
        var plate = plateGo.AddComponent<UiRect>();
        plate.AnchorMin = Vector2.Zero;
        plate.AnchorMax = Vector2.Zero;
        // The pivot is at the middle of the top edge, so the plate hangs below the point it is
        // placed at.
        plate.Pivot = new Vector2(0.5f, 1f);
        plate.SizeDelta = new Vector2(150f, 38f);
        plateGo.AddComponent<Image>().Color = new Vector4(0.08f, 0.1f, 0.19f, 0.62f);
        var textGo = new GameObject("Text", plateGo.Transform);
        var tr = textGo.AddComponent<UiRect>();
        // Anchored corner to corner with no extra size, the text fills the plate.
        tr.AnchorMin = Vector2.Zero;
        tr.AnchorMax = Vector2.One;
        tr.SizeDelta = Vector2.Zero;
        var text = textGo.AddComponent<Text>();
        text.Value = go.Name;
        text.FontSize = 14f;
        text.Alignment = TextAlign.MiddleCenter;
        text.Color = new Vector4(1f, 0.97f, 0.88f, 1f);
        anchors.Add(go.Transform);
        // Cancels the model's height to land just under the ground: a hover of 1.3 gives -1.35.
        // The Z part brings the plate towards the camera, by 1.5 at most.
        offsets.Add(new Vector3(0f, -go.Transform.Position.Y - 0.05f, -MathF.Min(size.Z * 0.3f, 1.5f)));
        plates.Add(plate);
        texts.Add(text);
        names.Add(go.Name);
    }

    static void Ground(float width, float depth, float centreZ)
    {
        var kit = ModelKit.Shared;
        // Rounded up so the lawn is never short; the surplus falls on the far side. A width of 90
        // takes 5 tiles, centred from -35 to 45.
        int nx = (int)MathF.Ceiling(width / 20f), nz = (int)MathF.Ceiling(depth / 20f);
        for (int i = 0; i < nx; i++)
            for (int k = 0; k < nz; k++)
            {
                var tile = kit.Build("Ground")!;
                tile.Transform.Position = new Vector3(-width * 0.5f + 10f + i * 20f, 0f, centreZ - depth * 0.5f + 10f + k * 20f);
            }
    }
}
