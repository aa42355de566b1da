namespace Marrowind.Platform;

// Anything slow the platform does for the game (scene loads, downloads); a routine that
// yields one resumes when it is done.
public interface IAsyncOperation
{
    bool IsDone { get; }
}
