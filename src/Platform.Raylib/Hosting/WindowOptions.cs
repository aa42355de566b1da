using System.Globalization;

namespace Marrowind.Platform.Raylib.Hosting;

// How the window runs and when it stops.
public sealed class WindowOptions
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public string Title { get; set; } = "Marrowind";
    public bool Fullscreen { get; set; }
    public bool VSync { get; set; }
    public bool Resizable { get; set; } = true;
    public bool Msaa { get; set; }

    // Frames per second to hold; 0 runs as fast as it can.
    public int TargetFps { get; set; } = 60;

    // Stop after this many frames or seconds (0: run until the window closes).
    public int MaxFrames { get; set; }
    public double MaxSeconds { get; set; }

    // A PNG of the last frame, interface included, is written here.
    public string? ScreenshotPath { get; set; }
    public bool DebugOverlay { get; set; }

    // Read touches from the OS (off on desktops, where raylib fakes one from the mouse).
    public bool Touch { get; set; }

    // Parses the window options it knows and leaves the rest in 'rest'. Returns an error
    // line, or null.
    public static string? Parse(string[] args, WindowOptions o, List<string> rest)
    {
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--window":
                {
                    var v = Next();
                    if (v == null || !TryParseSize(v, out int w, out int h)) return "--window needs a size like 1280x720.";
                    o.Width = w;
                    o.Height = h;
                    break;
                }
                case "--fullscreen": o.Fullscreen = true; break;
                case "--uncapped": o.TargetFps = 0; break;
                case "--msaa": o.Msaa = true; break;
                case "--debug": o.DebugOverlay = true; break;
                case "--touch": o.Touch = true; break;
                case "--fps":
                {
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out int fps) || fps > 1000) return "--fps needs a number from 0 to 1000.";
                    o.TargetFps = fps;
                    break;
                }
                case "--frames":
                {
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1) return "--frames needs a positive number.";
                    o.MaxFrames = n;
                    break;
                }
                case "--seconds":
                {
                    if (!double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !(s > 0)) return "--seconds needs a positive number.";
                    o.MaxSeconds = s;
                    break;
                }
                case "--screenshot":
                {
                    var p = Next();
                    if (string.IsNullOrWhiteSpace(p) || !p.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return "--screenshot needs a path ending in .png.";
                    o.ScreenshotPath = Path.GetFullPath(p);
                    break;
                }
                default: rest.Add(a); break;
            }
        }
        return null;
    }

    public static bool TryParseSize(string s, out int width, out int height)
    {
        width = height = 0;
        int x = s.AsSpan().IndexOfAny('x', 'X');
        if (x <= 0) return false;
        return int.TryParse(s.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(s.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 160 and <= 16384 && height is >= 120 and <= 16384;
    }
}
