namespace Marrowind.Platform.UI;

// Whole numbers as text without a new string each time: the quest clock ticks every second
// and every blow shows its damage while the game plays.
public static class NumberText
{
    const int Cached = 1000;
    static readonly string?[] Strings = new string?[Cached];

    public static string Of(int n) => (uint)n < Cached ? Strings[n] ??= n.ToString() : n.ToString();
}
