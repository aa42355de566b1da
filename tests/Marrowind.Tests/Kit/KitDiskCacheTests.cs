/*
 * Checks that pictures and sounds survive a round trip through the disk cache and that bad cache
 * files are replaced. The test points the static KitDiskCache at its own folder, lets one kit fill
 * it, then asks new kits for the same assets so that the answers cannot come from an earlier kit's
 * memory.
 */
using Marrowind.Game.Kit;
using Marrowind.Game.Kit.Pictures;
using Marrowind.Game.Kit.Sounds;

namespace Marrowind.Tests.Kit;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because the cache folder is
/// static state shared with other tests.
/// </summary>
[Collection("KitDiskCache")]
public class KitDiskCacheTests
{
    [Fact]
    public void StoredAssetsAreUsedOnlyWhenWholeAndAreMadeAgainWhenMissingOrDamaged()
    {
        var folder = Path.Combine(Path.GetTempPath(), "marrowind-kitcache-" + Guid.NewGuid().ToString("N"));
        try
        {
            KitDiskCache.Use(folder);
            string picture = new PictureKit().Names[0];
            var painted = new PictureKit().Get(picture)!;
            var tick = new SoundKit().Get(SoundNames.Tick)!;
            var pictureFile = Path.Combine(folder, "pictures", picture + ".bin");
            var soundFile = Path.Combine(folder, "sounds", SoundNames.Tick + ".bin");
            Assert.True(File.Exists(pictureFile) && File.Exists(soundFile));

            // A fresh kit reads them back unchanged.
            Assert.Equal(painted.Rgba, new PictureKit().Get(picture)!.Rgba);
            Assert.Equal(tick.Samples, new SoundKit().Get(SoundNames.Tick)!.Samples);

            // A flipped byte, a cut-off file or a foreign file: made again, the same, and stored whole.
            var good = File.ReadAllBytes(pictureFile);
            var flipped = (byte[])good.Clone();
            // Inverts the last byte only, so the length and beginning still look right.
            flipped[^1] ^= 0xFF;
            foreach (var bad in new[] { flipped, good[..30], "not a cache file"u8.ToArray() })
            {
                File.WriteAllBytes(pictureFile, bad);
                Assert.Equal(painted.Rgba, new PictureKit().Get(picture)!.Rgba);
                // Equality with the first file requires making and encoding the picture to be
                // repeatable byte for byte.
                Assert.Equal(good, File.ReadAllBytes(pictureFile));
            }
        }
        finally
        {
            // Runs even when an assertion fails, and detaches the cache before its folder is
            // deleted.
            KitDiskCache.Use(null);
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
