namespace Marrowind.Game.Story;

public partial class StoryScene
{
    // One shot of the story: who is in it, where the camera stands and looks, how long it lasts.
    public sealed class Scenes
    {
        public string scene = "";
        public GameObject? Actors;
        public GameObject? camPosition;
        public GameObject? lookPoint;
        public float time = 5f;
    }
}
