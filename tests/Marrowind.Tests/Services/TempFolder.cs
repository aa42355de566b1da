/*
 * Gives a test its own directory under the system temp path, named with a fresh GUID so tests
 * running side by side cannot collide, and deletes it on disposal.
 */
namespace Marrowind.Tests.Services;

public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "marrowind-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Combine(params string[] parts) => System.IO.Path.Combine(Path, System.IO.Path.Combine(parts));

    public void Dispose()
    {
        // Cleanup is best effort: an IOException, such as from a file still open, must not fail
        // the test.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
