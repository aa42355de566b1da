namespace Marrowind.Platform;

// An asynchronous scene load that a routine polls. Progress climbs towards 0.9 while the
// load "reads"; the new scene replaces the old one at the end of the frame it finishes.
public sealed class SceneLoadOperation : IAsyncOperation
{
    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    internal float Elapsed;
    internal float Duration;

    internal SceneLoadOperation(string sceneName, float duration)
    {
        SceneName = sceneName;
        Duration = duration;
    }
}
