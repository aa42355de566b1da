/*
 * Checks the model catalogue as game code meets it: names go into the shared ModelKit, object
 * trees come out, and the tests inspect their children, meshes, categories and renderer counts.
 * Building happens inside a HeadlessHost build callback, and objects are captured in outer
 * variables so that they can be examined after the callback has run. Tests that care about running
 * behaviour step the host before they look. Meshes come from the static KitMeshes cache, which the
 * determinism test empties on purpose, so mesh identity holds only between two clears.
 */
using System.Numerics;
using Marrowind.Game.Kit.Animation;
using Marrowind.Game.Kit.Models;
using Marrowind.Platform;
using Marrowind.Platform.Animation;
using Marrowind.Platform.Rendering;
using Marrowind.Tests.Animation;

namespace Marrowind.Tests.Kit.Models;

public class ModelKitTests
{
    static readonly ModelKit Kit = ModelKit.Shared;

    /// <summary>
    /// Builds one model in a new host and hands the host back for callers that want to step it. The
    /// null-forgiving return only quiets the compiler: an unknown name still yields null here, and
    /// the caller then fails on its first use.
    /// </summary>
    static GameObject BuildOne(string name, out HeadlessHost host)
    {
        host = new HeadlessHost();
        GameObject? go = null;
        host.Build(_ => go = Kit.Build(name));
        return go!;
    }

    [Fact]
    public void Every_catalogue_name_builds_something_visible_in_a_scene_and_as_a_template()
    {
        // The list is filled in the order of Kit.Names, so index i means the same model in both.
        // The ! on Build hides a null from the compiler but not from Assert.NotNull below, which
        // is what reports a name that has no builder.
        var host = new HeadlessHost();
        var built = new List<GameObject>();
        host.Build(_ =>
        {
            foreach (var name in Kit.Names) built.Add(Kit.Build(name)!);
        });
        Assert.True(Kit.Names.Count > 100, $"only {Kit.Names.Count} models");
        for (int i = 0; i < built.Count; i++)
        {
            var go = built[i];
            Assert.NotNull(go);
            Assert.Equal(Kit.Names[i], go.Name);
            // Mesh renderers may sit anywhere below the root, but the particle effect, decal and
            // line are looked for on the root object alone. A model that shows only one of those
            // on a child would fail.
            bool visible = go.GetComponentsInChildren<MeshRenderer>().Count > 0 || go.GetComponent<ParticleEffect>() != null
                || go.GetComponent<Decal>() != null || go.GetComponent<LineRenderer>() != null;
            Assert.True(visible, go.Name + " shows nothing");
        }
        host.Step(3);

        // Templates are made outside the build callback and only their copy is instantiated in a
        // scene.
        var template = Kit.BuildTemplate("Hero0")!;
        Assert.True(template.IsTemplate);
        GameObject copy = null!;
        host.Build(_ => copy = GameObject.Instantiate(template));
        host.Step(2);
        Assert.Equal(PoseKind.Idle, copy.GetComponent<ModelPoser>()!.CurrentKind);
        // A component's object references must be remapped when a template is cloned. If the
        // copy's dresser still pointed at the template's bodies, the root found from Bodies[0]
        // would be the template and dressing the copy would alter the wrong object.
        Assert.Same(copy.GetComponent<Game.Kit.Models.Heroes.HeroDresser>()!.Bodies[0].Transform.Root, copy.Transform);
    }

    /// <summary>
    /// Paths are relative to the model's root, with a slash for each level down. Renaming or
    /// reparenting one of these children breaks the lookup even though the model still draws, so
    /// change the row and the code that uses the path together.
    /// </summary>
    [Theory]
    [InlineData("Hero0", "Particle", "ActionCamera", "Arrow", "AttackPoint", "Hips/Head", "Hips/Arm.R/Sword", "Hips/Arm.L/Shield")]
    [InlineData("Hero3", "Particle", "ActionCamera", "Arrow", "Hips/Wings/Wings5/Wing.L")]
    [InlineData("FlyingHero2", "CamRot", "Arrow", "Particle", "CamRot/RotCamera")]
    [InlineData("Car1", "Pointer", "ArrowObject", "ArrowObject/Arrow", "WheelFL", "WheelRR", "Body")]
    [InlineData("MafiaCar", "Pointer", "ArrowObject")]
    [InlineData("Vehicle2", "WheelFR", "WheelRL")]
    [InlineData("Robber", "target", "Hips/Arm.L")]
    [InlineData("Spider", "target", "Hips/Leg.R3")]
    [InlineData("Horse", "target", "Hips/Leg.BL", "Hips/Tail")]
    [InlineData("TargetPoint", "Area")]
    [InlineData("Cage", "Cagegate")]
    [InlineData("Building3", "Roof")]
    public void Named_children_the_game_looks_up_exist(string model, params string[] paths)
    {
        var go = BuildOne(model, out _);
        foreach (var path in paths) Assert.True(go.Transform.Find(path) != null, $"{model} has no {path}");
    }

    [Fact]
    public void Unknown_name_logs_one_line_and_returns_null()
    {
        var host = new HeadlessHost();
        // The watch opens before either call, and the total is read after Has. Two lines in all
        // therefore means one from Build, one from BuildTemplate and none from Has.
        using var log = new LogWatch();
        GameObject? go = null, template = null;
        host.Build(_ => go = Kit.Build("Unicorn"));
        template = Kit.BuildTemplate("Unicorn");
        Assert.Null(go);
        Assert.Null(template);
        Assert.False(Kit.Has("Unicorn"));
        Assert.Equal(2, log.Count("Unicorn"));
        Assert.Equal(2, log.Total);
    }

    /// <summary>
    /// Hidden parts are included, so alternatives that are switched off get compared too. Renderers
    /// without a mesh are skipped, and the order is that of the component search, which lets
    /// callers pair two lists by index.
    /// </summary>
    static List<Mesh> MeshesOf(GameObject go)
    {
        var list = new List<Mesh>();
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.Mesh != null) list.Add(r.Mesh);
        return list;
    }

    [Theory]
    [InlineData("Hero1")]
    [InlineData("Elephant")]
    [InlineData("Mafia")]
    [InlineData("Vehicle3")]
    [InlineData("Building5")]
    [InlineData("JungleTree")]
    public void Builds_are_deterministic_and_share_their_meshes(string name)
    {
        var host = new HeadlessHost();
        GameObject a = null!, b = null!;
        // Both copies are made before anything clears the cache, so equal parts must be the same
        // Mesh instances and not merely equal ones.
        host.Build(_ =>
        {
            a = Kit.Build(name)!;
            b = Kit.Build(name)!;
        });
        var first = MeshesOf(a);
        var second = MeshesOf(b);
        Assert.Equal(first.Count, second.Count);
        for (int i = 0; i < first.Count; i++) Assert.Same(first[i], second[i]);

        // Made again from nothing, the data is the same.
        KitMeshes.Clear();
        GameObject c = null!;
        host.Build(_ => c = Kit.Build(name)!);
        var third = MeshesOf(c);
        Assert.Equal(first.Count, third.Count);
        for (int i = 0; i < first.Count; i++)
        {
            // Different instances prove that the cache was really emptied. Without this check the
            // data comparisons below could pass by comparing a mesh with itself.
            Assert.NotSame(first[i], third[i]);
            Assert.Equal(first[i].Vertices, third[i].Vertices);
            Assert.Equal(first[i].Colors, third[i].Colors);
            Assert.Equal(first[i].Indices, third[i].Indices);
        }
    }

    [Fact]
    public void World_props_are_static_and_characters_move()
    {
        var host = new HeadlessHost();
        var built = new List<(GameObject go, ModelCategory c)>();
        host.Build(_ =>
        {
            foreach (var name in Kit.Names)
            {
                var c = Kit.CategoryOf(name)!.Value;
                // Only these five categories are held to the rule; the others are left out.
                // Reading Value on the category throws for a listed name that has none, so such a
                // name also fails here.
                if (c is ModelCategory.Nature or ModelCategory.City or ModelCategory.Hero or ModelCategory.Animal or ModelCategory.Vehicle)
                    built.Add((Kit.Build(name)!, c));
            }
        });
        foreach (var (go, c) in built)
        {
            // The check works both ways: nature and city renderers must be static, while a single
            // static renderer on a hero, animal or vehicle fails too. Hidden renderers count as
            // well.
            bool world = c is ModelCategory.Nature or ModelCategory.City;
            foreach (var r in go.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                Assert.True(r.Static == world, $"{go.Name}/{r.GameObject.Name} static={r.Static}");
        }
    }

    // A character is a handful of draws: renderers shown at once, and distinct mesh and
    // material pairs among them (equal pairs draw instanced).
    [Fact]
    public void Characters_stay_within_a_small_draw_budget()
    {
        var host = new HeadlessHost();
        var built = new List<GameObject>();
        host.Build(_ =>
        {
            foreach (var name in Kit.Names)
            {
                var c = Kit.CategoryOf(name);
                if (c is ModelCategory.Hero or ModelCategory.Animal or ModelCategory.Person or ModelCategory.Enemy or ModelCategory.Death or ModelCategory.Vehicle)
                    built.Add(Kit.Build(name)!);
            }
        });
        host.Step();
        foreach (var go in built)
        {
            int shown = 0;
            var pairs = new HashSet<(int, int)>();
            foreach (var r in go.GetComponentsInChildren<MeshRenderer>())
            {
                // Parts that are switched off, such as bodies a hero is not wearing, cost no draw
                // and stay out of both counts.
                if (!r.IsActiveAndEnabled) continue;
                shown++;
                // Four renderers that share one mesh and one material add 4 to shown but only 1 to
                // pairs. The two limits therefore catch different growth: too many parts, or too
                // many different ones.
                pairs.Add((r.Mesh!.Id, r.Material!.Id));
            }
            // A HeroDresser marks a hero, which is allowed 11 renderers and 9 distinct pairs
            // against 9 and 7 for the rest.
            bool hero = go.GetComponent<Game.Kit.Models.Heroes.HeroDresser>() != null;
            Assert.True(shown <= (hero ? 11 : 9), $"{go.Name}: {shown} renderers");
            Assert.True(pairs.Count <= (hero ? 9 : 7), $"{go.Name}: {pairs.Count} distinct draws");
        }
    }
}
