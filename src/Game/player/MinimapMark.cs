using System.Numerics;

namespace Marrowind.Game.Player;

// A minimap mark that follows its object across the ground at its own height.
public class MinimapMark : Component
{
    public const string NoTargetMessage = "Please give a target to minimap mark script";

    public GameObject? target;

    protected override void Start()
    {
        if (target == null) Log.Info(NoTargetMessage);
    }

    protected override void Update()
    {
        if (target == null || target.IsDestroyed) return;
        var p = target.Transform.Position;
        Transform.Position = new Vector3(p.X, Transform.Position.Y, p.Z);
    }
}
