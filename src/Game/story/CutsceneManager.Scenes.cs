namespace Marrowind.Game.Story;

public partial class CutsceneManager
{
    // One quest's intro: where the camera starts and what it looks at.
    public sealed class Scenes
    {
        public GameObject? actor;
        public GameObject? initialPoint;
    }
}
