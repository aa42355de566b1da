namespace Marrowind.Game.Kit.Pictures;

// What a shape is filled with: a colour per pixel.
public abstract class Brush
{
    public abstract KitColor At(float x, float y);

    public static implicit operator Brush(KitColor color) => new SolidBrush(color);
}
