namespace Marrowind.Game.Audio;

// The same as NotDestroy, under the name some scenes use.
public class DontDestroyOnloadC : Component
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
