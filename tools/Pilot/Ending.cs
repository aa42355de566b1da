namespace Marrowind.Pilot;

// Free roam is the campaign's last quest. After it the level select's last button opens
// the ending: the world shows "Game Completed !" where a briefing would come.
public sealed class Ending
{
    public const int Place = 11;   // the saved quest number past free roam
    const string Words = "Game Completed !";

    public bool Due { get; set; }

    public bool Seen(Eyes eyes) => eyes.Shows(Words);
}
