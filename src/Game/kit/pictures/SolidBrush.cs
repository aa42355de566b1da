/*
 * Returns one fixed colour whatever point it is asked for.
 */
namespace Marrowind.Game.Kit.Pictures;

public sealed class SolidBrush(KitColor color) : Brush
{
    public KitColor Color => color;

    public override KitColor At(float x, float y) => color;
}
