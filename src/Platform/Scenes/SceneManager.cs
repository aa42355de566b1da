/*
 * Forwards scene requests to whichever engine is current at the moment of the call, so a
 * SceneLoaded handler stays on the engine it was added to.
 */
namespace Marrowind.Platform;

public static class SceneManager
{
    public static Scene ActiveScene => Engine.Current.ActiveScene;
    public static string ActiveSceneName => Engine.Current.ActiveScene.Name;

    public static void LoadScene(string name) => Engine.Current.RequestLoad(name);
    public static SceneLoadOperation LoadSceneAsync(string name) => Engine.Current.RequestLoadAsync(name);

    public static event Action<Scene>? SceneLoaded
    {
        add => Engine.Current.SceneLoaded += value;
        remove => Engine.Current.SceneLoaded -= value;
    }
}
