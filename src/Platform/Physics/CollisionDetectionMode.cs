namespace Marrowind.Platform.Physics;

// Any continuous mode turns on swept collision for the body, which keeps fast small
// bodies (bullets, thrown shields) from passing through thin walls.
public enum CollisionDetectionMode
{
    Discrete = 0,
    Continuous = 1,
    ContinuousDynamic = 2,
    ContinuousSpeculative = 3,
}
