namespace Marrowind.Game.Scenes.FrontEnd;

// The nine points of a parent rectangle an element can hang from. An element sits with its
// own matching corner on that point, so offsets read as margins from the edge.
public enum Anchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
