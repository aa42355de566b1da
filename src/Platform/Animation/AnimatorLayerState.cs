namespace Marrowind.Platform.Animation;

// One layer of one animator at run time. Times are normalised and unwrapped (1.5 is half
// way through the second loop) and kept in doubles so long loops do not lose precision.
internal sealed class AnimatorLayerState
{
    public int Current = -1;
    public double Time;
    public bool Entered;

    public int Next = -1;
    public double NextTime;
    public bool NextEntered;
    public float Duration;
    public float Elapsed;

    public float Weight;

    // Changes whenever the layer switches state, so an event handler that calls Play in
    // the middle of an evaluation stops the rest of that evaluation.
    public int Epoch;

    public void Enter(int state, double normalizedTime)
    {
        Current = state;
        Time = normalizedTime;
        Entered = true;
        Next = -1;
        Epoch++;
    }
}
