/*
 * Checks lookups by tag, name, type, child index and child path. Global queries skip inactive
 * objects, and a lookup that finds nothing gives null or an empty result instead of throwing. An
 * undefined tag is also logged.
 */
using Marrowind.Platform;

namespace Marrowind.Tests.Core;

public class QueryTests
{
    [Fact]
    public void QueriesReturnActiveObjectsOnlyAndUndefinedTagsLogAndFindNothing()
    {
        // Food is defined but carried by no object, which separates a tag without matches from one
        // that does not exist.
        Tags.Define("Enemy", "Food");
        var host = new HeadlessHost();
        host.Build(scene =>
        {
            new GameObject("e1") { Tag = "Enemy" }.AddComponent<Recorder>();
            var hidden = new GameObject("e2") { Tag = "Enemy" };
            hidden.AddComponent<Recorder>();
            hidden.SetActive(false);
            // Has the tag but no Recorder, so it counts in the tag query and not in the type
            // query, where e2 is left out for being inactive.
            _ = new GameObject("e3") { Tag = "Enemy" };
        });
        Assert.Equal(new[] { "e1", "e3" }, GameObject.FindGameObjectsWithTag("Enemy").Select(g => g.Name));
        Assert.Equal("e1", GameObject.FindWithTag("Enemy")!.Name);
        Assert.Null(GameObject.Find("e2"));
        Assert.Single(GameObject.FindObjectsOfType<Recorder>());
        Assert.Null(GameObject.FindWithTag("Food"));

        using var services = ServiceDoubles.Install();
        Assert.Null(GameObject.FindWithTag("NoSuchTag"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("NoSuchTag"));
        Assert.Contains("Tag: NoSuchTag is not defined.", services.LogSink.Lines);
    }

    [Fact]
    public void ChildLookupByIndexAndPath()
    {
        var host = new HeadlessHost();
        host.Build(scene =>
        {
            var root = new GameObject("root");
            _ = new GameObject("first", root.Transform);
            var second = new GameObject("second", root.Transform);
            _ = new GameObject("leaf", second.Transform);
        });
        var r = host.Get("root").Transform;
        // Children are indexed from 0 in the order they were attached.
        Assert.Equal("second", r.GetChild(1).GameObject.Name);
        // The path starts below the object searched from, so "root" is not part of it.
        Assert.Equal("leaf", r.Find("second/leaf")!.GameObject.Name);
        Assert.Null(r.Find("second/none"));
    }
}
