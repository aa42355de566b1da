/*
 * Adds one unfilled image command per draw, coloured by FinalColor, and adds none when Begin finds
 * no place for the node or zero opacity; without a texture the command still goes out, carrying
 * null.
 */
using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Platform.UI;

// A texture shown as it is (downloaded pictures, camera views).
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public void SetNativeSize()
    {
        if (Texture != null) UiRect.SetSize(new Vector2(Texture.Width, Texture.Height));
    }

    internal override void Emit(UiDrawList list, in UiNode node, UiSystem system)
    {
        var color = FinalColor(in node);
        if (!Begin(in node, color, out var centre, out var size, out float rotation, out _)) return;
        ref var c = ref list.Add();
        c.Kind = UiDrawKind.Image;
        // Begin yields the centre, but the command wants the unrotated corner.
        c.Position = centre - size * 0.5f;
        c.Size = size;
        c.Rotation = rotation;
        c.Color = color;
        c.Texture = Texture;
        c.Fill = FillMethod.None;
        c.FillAmount = 1f;
    }
}
