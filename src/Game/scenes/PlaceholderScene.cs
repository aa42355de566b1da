namespace Marrowind.Game.Scenes;

// A scene that only says what it stands in for.
public static class PlaceholderScene
{
    public static Action<Scene> Build(string name) => scene => _ = new GameObject(name + " (placeholder)");
}
