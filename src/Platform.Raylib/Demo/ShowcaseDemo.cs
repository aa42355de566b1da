using System.Globalization;
using Marrowind.Platform.Raylib.Hosting;
using Marrowind.Platform.UI;

namespace Marrowind.Platform.Raylib.Demo;

// The showcase as a program: `ShowcaseDemo.Run(args)` opens the window and runs it.
//   window options (see WindowOptions.Parse): --window WxH --fullscreen --uncapped --fps N
//     --frames N --seconds S --screenshot PATH.png --msaa --debug --touch
//   --measure        print the uncapped frame rate beside that of an empty frame, then exit
//   --dump PATH      write the button's state there on exit (for scripted checks)
public static class ShowcaseDemo
{
    public const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    public static int Run(string[] args)
    {
        var options = new WindowOptions();
        var rest = new List<string>();
        var error = WindowOptions.Parse(args, options, rest);
        bool measure = false;
        string? dump = null;
        for (int i = 0; error == null && i < rest.Count; i++)
        {
            switch (rest[i])
            {
                case "--measure": measure = true; break;
                case "--dump":
                    if (i + 1 >= rest.Count) error = "--dump needs a path.";
                    else dump = Path.GetFullPath(rest[++i]);
                    break;
                default: error = $"Unknown option '{rest[i]}'."; break;
            }
        }
        if (error != null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }

        var engine = new Engine();
        engine.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        var host = new RaylibHost(engine, options);
        var problem = host.Open();
        if (problem != null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        try
        {
            engine.LoadNow(ShowcaseScene.Name);
            var font = new FontFace("DejaVuSans-Bold", FontPath);
            FontFace.Default ??= font;
            ShowcaseButton button = new GameObject("Button").AddComponent<ShowcaseButton>();
            host.BuildUi = new ShowcaseUi(button, font).Build;

            if (measure)
            {
                var m = host.Measure(600);
                var st = host.Stats;
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"last frame: 3d {st.WorldMs:0.00} ms, ui {st.UiMs:0.00} ms, swap {st.SwapMs:0.00} ms"));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"showcase: {m.SceneFps:0} fps ({m.SceneMs:0.00} ms/frame, {m.DrawCalls} draw calls, {m.Objects} objects, {m.BytesPerFrame:0} bytes allocated/frame); empty frame: {m.EmptyFps:0} fps ({m.EmptyMs:0.00} ms/frame)"));
            }
            else host.Run();

            if (dump != null)
                File.WriteAllText(dump, string.Create(CultureInfo.InvariantCulture, $"button: {button.Label}\nclicks: {button.Clicks}\nframes: {host.FrameCount}\n"));
            return 0;
        }
        finally
        {
            host.Close();
        }
    }
}
