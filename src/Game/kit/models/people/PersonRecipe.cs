using System.Numerics;

namespace Marrowind.Game.Kit.Models.People;

// One kind of two-legged character: its clothes, headwear and the few props that tell the
// kinds apart. Robots get boxy metal parts; wolves (the hero's family) get a wolf's head.
public sealed record PersonRecipe(string Name)
{
    public Vector4 Skin { get; init; } = Rgb.Hex("#F2C29A");
    public Vector4 Shirt { get; init; } = Rgb.Hex("#3DB85A");
    public Vector4 Pants { get; init; } = Rgb.Hex("#3A4A6A");
    public Vector4 Shoes { get; init; } = Rgb.Hex("#2A2A30");
    public Vector4 Hair { get; init; } = Rgb.Hex("#4A3020");
    public Vector4 Accent { get; init; } = Rgb.Hex("#FFC52E");
    public HatKind Hat { get; init; } = HatKind.Hair;
    public float Build { get; init; } = 1f;
    public float Scale { get; init; } = 1f;
    public float HeadScale { get; init; } = 1f;
    public bool StripedShirt { get; init; }
    public bool EyeMask { get; init; }
    public bool Tie { get; init; }
    public bool Gun { get; init; }
    public bool Sack { get; init; }
    public bool Robot { get; init; }
    public bool Wolf { get; init; }
    public bool Skirt { get; init; }
}
