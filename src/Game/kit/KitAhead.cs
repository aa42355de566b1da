namespace Marrowind.Game.Kit;

// On a fresh installation or a new version, painting the pictures and synthesising the
// sounds one by one as the first scene asked for them kept the first frame waiting most of
// a second. The ones the disk cache lacks are made at start on spare cores instead; the
// scene then finds them made, or waits only for the one being made.
public static class KitAhead
{
    public static Task Start()
    {
        int workers = Math.Max(1, Environment.ProcessorCount - 3);
        var pictures = Task.Run(() => GameSetup.Pictures.MakeMissing(workers));
        var sounds = Task.Run(() => GameSetup.Sounds.MakeMissing(2));
        return Task.WhenAll(pictures, sounds).ContinueWith(static t =>
        {
            // The scene that asks for a failed asset meets the same failure itself.
            if (t.Exception != null) Log.Warn("Kit: making the pictures and sounds ahead failed: " + t.Exception.GetBaseException().Message);
        }, TaskScheduler.Default);
    }
}
