namespace Marrowind.Platform;

// Things a routine can yield. They hold only their settings, so one instance can be
// cached and yielded again and again, by any number of routines, without allocating.
public sealed class WaitForSeconds
{
    public float Seconds { get; set; }
    public WaitForSeconds(float seconds) => Seconds = seconds;
}

public sealed class WaitForSecondsRealtime
{
    public float Seconds { get; set; }
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
}

public sealed class WaitUntil
{
    public Func<bool> Condition { get; }
    public WaitUntil(Func<bool> condition) => Condition = condition;
}

public sealed class WaitWhile
{
    public Func<bool> Condition { get; }
    public WaitWhile(Func<bool> condition) => Condition = condition;
}
