using System.Numerics;

namespace Marrowind.Game.Kit.Animation;

// One pose: a turn in degrees (x pitch, y yaw, z roll) per role, plus a shift of the hips
// (or a vehicle's body) in its parent's axes. Sized once; blending allocates nothing.
public sealed class PoseBuffer
{
    public readonly Vector3[] Turn = new Vector3[(int)PartRole.Count];
    public Vector3 Offset;

    public void Clear()
    {
        Array.Clear(Turn);
        Offset = Vector3.Zero;
    }

    public void CopyFrom(PoseBuffer other)
    {
        Array.Copy(other.Turn, Turn, Turn.Length);
        Offset = other.Offset;
    }

    // Moves this pose towards the other by w (0 keeps this one, 1 takes the other).
    public void Blend(PoseBuffer other, float w)
    {
        if (w <= 0f) return;
        if (w >= 1f)
        {
            CopyFrom(other);
            return;
        }
        var a = Turn;
        var b = other.Turn;
        for (int i = 0; i < a.Length; i++) a[i] += (b[i] - a[i]) * w;
        Offset += (other.Offset - Offset) * w;
    }

    public ref Vector3 this[PartRole role] => ref Turn[(int)role];
}
