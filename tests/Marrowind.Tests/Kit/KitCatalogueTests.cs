using System.Text;
using Marrowind.Game.Kit;
using Marrowind.Tests.Services;

namespace Marrowind.Tests.Kit;

[Collection("KitDiskCache")]
public class KitCatalogueTests
{
    static readonly string[] Recipes = { "big", "small", "middle", "tiny" };
    static readonly KitAssetCodec<string> Codec = new("test-notes", s => Encoding.UTF8.GetBytes(s), (_, b) => Encoding.UTF8.GetString(b));

    // Made ahead on workers while the scene asks for the same names: each asset is made
    // once, and every asker gets that one.
    [Fact]
    public void Assets_asked_for_from_many_threads_are_made_once()
    {
        int made = 0;
        var kit = new KitCatalogue<string, string>(Recipes, static r => r, (r, _) =>
        {
            Interlocked.Increment(ref made);
            Thread.Sleep(20);
            return new string(r.ToCharArray());
        });
        var got = new string?[8];
        Parallel.For(0, got.Length, i => got[i] = kit.Get("big"));
        Assert.Equal(1, made);
        Assert.All(got, g => Assert.Same(got[0], g));
        Assert.Null(kit.Get("unknown"));
    }

    // A fresh cache gets every asset, made costliest first; on the next start the stored
    // ones are left to be read when asked for, and a damaged one is made again.
    [Fact]
    public void Making_the_missing_assets_fills_the_cache_and_skips_what_it_holds()
    {
        using var folder = new TempFolder();
        KitDiskCache.Use(folder.Path);
        try
        {
            var order = new List<string>();
            KitCatalogue<string, string> Kit() => new(Recipes, static r => r, (r, _) =>
            {
                lock (order) order.Add(r);
                return r + "!";
            }, Codec);

            Kit().MakeMissing(1, static r => r.Length);
            Assert.Equal(new[] { "middle", "small", "tiny", "big" }, order);
            foreach (var r in Recipes) Assert.True(KitDiskCache.Holds("test-notes", r));

            order.Clear();
            File.WriteAllText(Path.Combine(folder.Path, "test-notes", "small.bin"), "not a cache file");
            var again = Kit();
            again.MakeMissing(4, static r => r.Length);
            Assert.Equal(new[] { "small" }, order);
            Assert.Equal("big!", again.Get("big"));
            Assert.Equal(new[] { "small" }, order);
        }
        finally
        {
            KitDiskCache.Use(null);
        }
    }
}
