using System.Numerics;

namespace Marrowind.Game.Kit.Models.Animals;

// What one four-legged animal looks like, in metres before Scale: a body ellipsoid of
// Length x Height x Width on four legs, a neck rising at NeckTilt degrees to a head with a
// snout, and the features that tell the species apart.
public sealed record AnimalRecipe(string Name)
{
    public float Length { get; init; } = 1.2f;
    public float Height { get; init; } = 0.6f;
    public float Width { get; init; } = 0.5f;
    public float LegLength { get; init; } = 0.7f;
    public float LegThickness { get; init; } = 0.14f;
    public float NeckLength { get; init; } = 0.35f;
    public float NeckTilt { get; init; } = 45f;
    public float HeadSize { get; init; } = 0.34f;
    public float SnoutLength { get; init; } = 0.22f;
    public float Scale { get; init; } = 1f;

    public Vector4 Main { get; init; } = Rgb.Hex("#A8672E");
    public Vector4 Belly { get; init; } = Rgb.Hex("#E8C9A0");
    public Vector4 Dark { get; init; } = Rgb.Hex("#3A2A20");
    public Vector4 Accent { get; init; } = Rgb.Hex("#3A2A20");
    public Vector4? Snout { get; init; }
    public Vector4? LegColor { get; init; }
    public Vector4? HeadColor { get; init; }

    public EarKind Ears { get; init; } = EarKind.Pointy;
    public TailKind Tail { get; init; } = TailKind.Thin;
    public HornKind Horns { get; init; }
    public CoatPattern Pattern { get; init; }
    public bool Hooves { get; init; }
    public bool Mane { get; init; }
    public bool LionMane { get; init; }
    public bool Trunk { get; init; }
    public bool Tusks { get; init; }
    public bool Woolly { get; init; }
    public bool Beard { get; init; }
}
