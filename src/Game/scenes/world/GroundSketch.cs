/*
 * Builds a flat mesh centred on the origin from cells by cells quads, drawing one random shade per
 * quad; the seed fixes the sequence, so equal arguments give equal ground.
 */
using System.Numerics;

namespace Marrowind.Game.Scenes.World;

// Flat ground in cells of slightly different shades, for the faceted look.
internal static class GroundSketch
{
    public static Mesh Make(string name, float width, float depth, int cells, Vector4 colour, float variation, int seed)
    {
        var rng = new Random(seed);
        var b = new MeshBuilder(cells * cells * 4, cells * cells * 6);
        float dx = width / cells, dz = depth / cells, x0 = -width / 2f, z0 = -depth / 2f;
        for (int i = 0; i < cells; i++)
            for (int k = 0; k < cells; k++)
            {
                // Spreads the shade evenly around one: a variation of 0.1 gives factors from 0.9
                // up to 1.1.
                float shade = 1f - variation + (float)rng.NextDouble() * variation * 2f;
                b.Color = new Vector4(colour.X * shade, colour.Y * shade, colour.Z * shade, 1f);
                float xa = x0 + i * dx, za = z0 + k * dz;
                b.AddQuad(new Vector3(xa, 0, za), new Vector3(xa, 0, za + dz), new Vector3(xa + dx, 0, za + dz), new Vector3(xa + dx, 0, za), Vector3.UnitY);
            }
        return b.ToMesh(name);
    }
}
