/*
 * Rotates rotobj, or its own object when none is set, a little each frame. Start reads the current
 * angles into xaxis, yaxis and zaxis; Update then passes each chosen axis to Turn, which writes
 * all three back. One direction flag, incre, is shared by the axes.
 */
using System.Numerics;

namespace Marrowind.Game.Player;

// Swings an object about its chosen axes between two angles, or turns it for ever.
public class bRotatePivot : Component
{
    public GameObject? rotobj;
    public Vector3 angle;
    public float yaxis;
    public float xaxis;
    public float zaxis;
    public float speed = 30f;
    public float min = -30f;
    public float max = 30f;
    public bool x;
    public bool y = true;
    public bool z;
    public bool incre = true;
    public bool infinite;

    protected override void Start()
    {
        rotobj ??= GameObject;
        angle = rotobj.Transform.EulerAngles;
        xaxis = angle.X;
        yaxis = angle.Y;
        zaxis = angle.Z;
    }

    protected override void Update()
    {
        if (rotobj == null) return;
        float step = speed * Time.DeltaTime * (incre ? 1f : -1f);
        // A turnaround ends the frame's work, because step still carries the old sign. With the
        // defaults, y goes from 0 to 30 in one second, then takes two seconds per swing.
        if (x && Turn(ref xaxis, step)) return;
        if (y && Turn(ref yaxis, step)) return;
        if (z) Turn(ref zaxis, step);
    }

    // True when the swing turned round on this axis.
    bool Turn(ref float axis, float step)
    {
        axis += step;
        rotobj!.Transform.EulerAngles = new Vector3(xaxis, yaxis, zaxis);
        if (infinite) return false;
        if (incre && axis >= max) { incre = false; return true; }
        if (!incre && axis <= min) { incre = true; return true; }
        return false;
    }
}
