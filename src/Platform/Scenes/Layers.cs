/*
 * Keeps a 32-slot table of layer names, filled here and by Define, and turns names into int masks
 * in which layer n is bit n.
 */
namespace Marrowind.Platform;

public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int AllMask = ~0;

    static readonly string?[] Names = new string?[32];

    static Layers()
    {
        Names[Default] = "Default";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[UI] = "UI";
    }

    public static void Define(int layer, string name) => Names[layer] = name;

    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Names.Length; i++)
            if (Names[i] == name) return i;
        // -1 marks an unknown name; GetMask relies on it to skip the shift.
        return -1;
    }

    public static string? LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : null;

    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            // Unknown names add no bit: "UI" with an undefined name gives 1 << 5 = 32.
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
