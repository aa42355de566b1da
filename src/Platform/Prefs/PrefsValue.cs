/*
 * Holds an int or a string; a null Text is what marks an int.
 */
namespace Marrowind.Platform.Preferences;

internal readonly record struct PrefsValue(string? Text, int Number)
{
    public bool IsString => Text != null;

    public static PrefsValue Of(int number) => new(null, number);

    public static PrefsValue Of(string text) => new(text, 0);
}
