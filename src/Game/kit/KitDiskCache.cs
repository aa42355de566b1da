using System.Security.Cryptography;

namespace Marrowind.Game.Kit;

// Made assets kept on disk between runs, so a start need not paint and synthesise them
// again. A file is trusted only when its header names this build of the game and its
// checksum matches its bytes; anything else is made again and written afresh. Off (no
// folder) unless the launcher turns it on, so tests never touch the player's files.
public static class KitDiskCache
{
    const uint Magic = 0x4B43414Du; // "MACK"

    // The folder of this build's files, or null when the cache is off.
    public static string? Folder { get; private set; }

    static readonly Guid Build = typeof(KitDiskCache).Assembly.ManifestModule.ModuleVersionId;

    // The standard per-user cache folder ($XDG_CACHE_HOME, else ~/.cache), in "marrowind".
    public static void UseUserCache() => Use(UserFolder());

    public static string UserFolder()
    {
        var root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "marrowind");
    }

    public static void Use(string? folder) => Folder = folder;

    // The stored bytes of (kind, name) if present, whole and made by this build; else null.
    public static byte[]? Read(string kind, string name)
    {
        var path = PathOf(kind, name);
        if (path == null) return null;
        try
        {
            var file = File.ReadAllBytes(path);
            const int Header = 4 + 16 + 32;
            if (file.Length < Header || !MadeByThisBuild(file)) return null;
            var payload = file.AsSpan(Header);
            Span<byte> sum = stackalloc byte[32];
            SHA256.HashData(payload, sum);
            if (!sum.SequenceEqual(file.AsSpan(20, 32))) return null;
            return payload.ToArray();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Whether a file of (kind, name) made by this build is there; its bytes are checked only
    // when it is read.
    public static bool Holds(string kind, string name)
    {
        var path = PathOf(kind, name);
        if (path == null) return false;
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> head = stackalloc byte[20];
            return file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length && MadeByThisBuild(head);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // The header's magic number and build, the first 20 bytes of a file.
    static bool MadeByThisBuild(ReadOnlySpan<byte> head) => BitConverter.ToUInt32(head) == Magic && new Guid(head.Slice(4, 16)) == Build;

    // Stores the bytes; a failure to write only costs the next start its head start.
    public static void Write(string kind, string name, ReadOnlySpan<byte> payload)
    {
        var path = PathOf(kind, name);
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var file = new byte[52 + payload.Length];
            BitConverter.TryWriteBytes(file.AsSpan(0, 4), Magic);
            Build.TryWriteBytes(file.AsSpan(4, 16));
            SHA256.HashData(payload, file.AsSpan(20, 32));
            payload.CopyTo(file.AsSpan(52));
            // Written aside and moved in, so a reader never sees half a file.
            var temp = path + "." + Environment.ProcessId + ".tmp";
            File.WriteAllBytes(temp, file);
            File.Move(temp, path, true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    // Names come from the kits' own catalogues; anything that is not a plain file name is
    // simply not cached.
    static string? PathOf(string kind, string name)
    {
        if (Folder == null || name.Length == 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..")) return null;
        return Path.Combine(Folder, kind, name + ".bin");
    }
}
