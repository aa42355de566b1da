/*
 * Places name plates in screen space for a row of gallery models. The public arrays run in
 * parallel: index i in each of them belongs to the same model, so they must be filled to the
 * length of Anchors.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;
using Marrowind.Platform.UI;

namespace Marrowind.Game.Kit.Models.Gallery;

// Keeps each model's name plate under the model on screen: projects the model's base
// through the main camera every frame and hides plates that are behind it or far away.
public sealed class GalleryLabels : Component
{
    public Transform[] Anchors = Array.Empty<Transform>();
    public Vector3[] Offsets = Array.Empty<Vector3>();
    public UiRect[] Plates = Array.Empty<UiRect>();
    public Text[] Texts = Array.Empty<Text>();
    public GalleryCycler?[] Cyclers = Array.Empty<GalleryCycler?>();
    public string[] Names = Array.Empty<string>();
    public Canvas? Canvas;
    public GalleryCamera? Tour;
    int[] _versions = Array.Empty<int>();

    /// <summary>
    /// GalleryCamera also moves in LateUpdate, so this order decides whether plates follow the
    /// current view or the previous one.
    /// </summary>
    public override int ExecutionOrder => ExecutionOrders.GalleryLabels;

    protected override void LateUpdate()
    {
        var cam = Camera.Main;
        if (cam == null || Canvas == null) return;
        if (_versions.Length != Anchors.Length) _versions = new int[Anchors.Length];
        float scale = MathF.Max(1e-3f, Canvas.Scale);
        var eye = cam.Transform.Position;
        // Reach grows with the tour's framing: a stop viewed from 10 units shows plates up to 14.5
        // away.
        float reach = (Tour?.ViewDistance ?? 30f) * 1.45f;
        for (int i = 0; i < Anchors.Length; i++)
        {
            var world = Anchors[i].Position + Offsets[i];
            var p = cam.WorldToScreenPoint(world);
            bool show = p.Z > 0.5f && Vector3.Distance(world, eye) < reach;
            var plate = Plates[i];
            if (plate.GameObject.ActiveSelf != show) plate.GameObject.SetActive(show);
            if (!show) continue;
            // Screen pixels are divided by the canvas scale to get canvas units.
            plate.AnchoredPosition = new Vector2(p.X / scale, p.Y / scale);
            var c = Cyclers[i];
            // A change made while the plate was hidden is still picked up later, since hidden
            // plates skip this step and keep their old version number.
            if (c != null && c.Version != _versions[i])
            {
                _versions[i] = c.Version;
                Texts[i].Value = Names[i] + "\n" + c.Showing;
            }
        }
    }
}
