namespace Marrowind.Game.Story;

public partial class Storyboard
{
    // One shot: the camera's waypoints, in order, and how far it may move a frame.
    public sealed class Scene
    {
        public string name = "";
        public List<GameObject?> positions = new();
        public float camSpeed = 0.1f;
    }
}
