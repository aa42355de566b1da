namespace Marrowind.Game.Audio;

// Marks its object to survive scene loads.
public class NotDestroy : Component
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
