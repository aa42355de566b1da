using System.Numerics;

namespace Marrowind.Platform;

// Drives an engine with no window: a fixed frame time, injected input, and helpers to
// find what a test wants to look at. Tools and the --headless run use it too.
public sealed class HeadlessHost
{
    public Engine Engine { get; }
    public float FrameTime { get; set; }

    public HeadlessHost(float frameTime = 1f / 60f, Engine? engine = null)
    {
        Engine = engine ?? new Engine();
        FrameTime = frameTime;
    }

    public HeadlessHost Register(string sceneName, Action<Scene> build)
    {
        Engine.Scenes.Register(sceneName, build);
        return this;
    }

    public Scene Load(string sceneName)
    {
        Engine.LoadNow(sceneName);
        return Engine.ActiveScene;
    }

    // A throwaway scene built by the test itself.
    public Scene Build(Action<Scene> build, string name = "Test")
    {
        Engine.Scenes.Register(name, build);
        return Load(name);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(FrameTime);
    }

    public void RunSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(frames);
    }

    // Steps until the condition holds; false if it never did within the time.
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void KeyDown(Key key) => Engine.Input.QueueKey(key, true);
    public void KeyUp(Key key) => Engine.Input.QueueKey(key, false);

    // Pressed for one frame, released the next: what a player's quick tap looks like.
    public void TapKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    public void ButtonDown(string name) => Engine.Input.QueueButton(name, true);
    public void ButtonUp(string name) => Engine.Input.QueueButton(name, false);
    public void SetAxis(string name, float value) => Engine.Input.QueueAxis(name, value);

    public void PointerDown(float x, float y, int id = 0) => Engine.Input.PointerDown(id, new Vector2(x, y));
    public void PointerUp(float x, float y, int id = 0) => Engine.Input.PointerUp(id, new Vector2(x, y));
    public void PointerMove(float x, float y, int id = 0) => Engine.Input.PointerMove(id, new Vector2(x, y));

    public void Click(float x, float y)
    {
        PointerDown(x, y);
        Step();
        PointerUp(x, y);
        Step();
    }

    public GameObject? Find(string name) => Engine.Find(name);

    public GameObject Get(string name) => Engine.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    public T? FindComponent<T>() where T : class => Engine.FindFirst<T>();

    public T Get<T>() where T : class => Engine.FindFirst<T>() ?? throw new InvalidOperationException($"No active {typeof(T).Name}.");
}
