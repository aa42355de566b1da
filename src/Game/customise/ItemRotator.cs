using System.Numerics;

namespace Marrowind.Game.Customise;

// Spins and bobs the objects of a display stand, each about its own spot.
public class ItemRotator : Component
{
    const float DegreesPerSecond = 40f;

    public bool rotate;
    public Vector3 offset = new(0f, 1f, 0f);
    public float speed = 0.7f;
    public List<Vector3> itemsPositions = new();
    public Transform? target;

    protected override void Start()
    {
        for (int i = 0; i < Transform.ChildCount; i++) itemsPositions.Add(Transform.GetChild(i).Position);
    }

    protected override void Update()
    {
        if (!rotate) return;
        float bob = PingPong(Time.Now * speed, offset.Y);
        int n = Math.Min(Transform.ChildCount, itemsPositions.Count);
        for (int i = 0; i < n; i++)
        {
            var child = Transform.GetChild(i);
            child.RotateAround(child.Position, -Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
            var start = itemsPositions[i];
            child.Position = new Vector3(start.X + offset.X, start.Y + bob, start.Z + offset.Z);
        }
    }

    // Back and forth between 0 and length.
    public static float PingPong(float t, float length)
    {
        if (length <= 0f) return 0f;
        float cycle = t % (2f * length);
        if (cycle < 0f) cycle += 2f * length;
        return cycle <= length ? cycle : 2f * length - cycle;
    }
}
