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

    // Above zero, the items swing this many degrees either way of where they started instead
    // of turning all the way round, so a stand that must sell its item never shows its back.
    public float sway;
    readonly List<Quaternion> _startRotations = new();

    protected override void Start()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            itemsPositions.Add(Transform.GetChild(i).Position);
            _startRotations.Add(Transform.GetChild(i).Rotation);
        }
    }

    protected override void Update()
    {
        if (!rotate) return;
        float bob = PingPong(Time.Now * speed, offset.Y);
        int n = Math.Min(Transform.ChildCount, itemsPositions.Count);
        for (int i = 0; i < n; i++)
        {
            var child = Transform.GetChild(i);
            if (sway > 0f && i < _startRotations.Count) child.Rotation = Swayed(_startRotations[i], Time.Now);
            else child.RotateAround(child.Position, -Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
            var start = itemsPositions[i];
            child.Position = new Vector3(start.X + offset.X, start.Y + bob, start.Z + offset.Z);
        }
    }

    // The same turning pace as the full spin, folded back at the sway's ends.
    Quaternion Swayed(Quaternion start, float time)
    {
        float degrees = PingPong(time * DegreesPerSecond + sway, 2f * sway) - sway;
        return Quaternion.Concatenate(start, Quaternion.CreateFromAxisAngle(-Vector3.UnitY, degrees * MathUtil.Deg2Rad));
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
