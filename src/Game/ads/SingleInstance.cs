namespace Marrowind.Game.Ads;

internal static class SingleInstance
{
    // A registered instance counts while it is alive in the running engine; one left over
    // from an engine that has gone (a finished test, a restarted run) does not.
    public static bool IsLive(Component? instance) =>
        instance != null && !instance.IsDestroyed && instance.GameObject.Scene?.Engine == Engine.Current;
}
