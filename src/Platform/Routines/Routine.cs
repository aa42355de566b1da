using System.Collections;

namespace Marrowind.Platform;

// A timed sequence that belongs to a component. It stops with its owner: when the
// component is disabled or destroyed, or its object is deactivated.
public sealed class Routine
{
    internal IEnumerator? Body;
    internal Component? Owner;
    internal WaitKind Wait;
    internal double WakeAt;
    internal Func<bool>? Condition;
    internal bool ConditionValue;
    internal Routine? Awaited;
    internal IAsyncOperation? Operation;

    public bool IsDone { get; internal set; }

    internal Routine() { }

    internal void Finish()
    {
        IsDone = true;
        Body = null;
        Owner = null;
        Condition = null;
        Awaited = null;
        Operation = null;
    }
}

internal enum WaitKind
{
    None,
    NextFrame,
    ScaledTime,
    RealTime,
    Condition,
    Routine,
    Operation,
}
