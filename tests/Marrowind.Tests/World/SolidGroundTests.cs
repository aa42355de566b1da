using System.Numerics;
using Marrowind.Game.Player;
using Marrowind.Game.Scenes.World;
using Marrowind.Platform;
using Marrowind.Platform.Kits;
using Marrowind.Platform.Physics;
using Marrowind.Platform.Services;
using Marrowind.Tests.Animation;

namespace Marrowind.Tests.World;

// Walks the hero's capsule, driven by its motor at sprint speed, out from a grid of points
// over every walkable part of a region and from each quest's start in it. Anywhere the
// hero dips below the ground it has found a hole; the fall guard rescuing it is no pass.
public sealed class SolidGroundTests
{
    const float Spacing = 10f;
    const int FramesPerLeg = 60;
    const int SettleFrames = 90;
    const float Skin = 0.02f;
    // Ground, kerbs and bridges: what the hero reaches on foot. Roofs, the hills' cores and
    // the cliff top are reached only in flight or on the rope.
    const float HighestFloor = 0.35f;

    static readonly Vector3[] Headings =
    {
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ,
        Vector3.Normalize(new Vector3(1f, 0f, 1f)), Vector3.Normalize(new Vector3(-1f, 0f, -1f)),
        Vector3.Normalize(new Vector3(1f, 0f, -1f)), Vector3.Normalize(new Vector3(-1f, 0f, 1f)),
    };

    public static TheoryData<string> Regions => new() { "Jungle", "City" };

    [Theory]
    [MemberData(nameof(Regions))]
    public void The_hero_stays_on_the_ground_walking_out_from_anywhere_it_can_stand(string region)
    {
        using var services = ServiceDoubles.Install();
        using var log = new LogWatch();
        var host = new HeadlessHost();
        Vector3 origin = default;
        GameObject hero = null!;
        host.Build(_ =>
        {
            var parts = new WorldParts();
            var root = region == "City" ? CityRegion.Build(parts) : JungleRegion.Build(parts);
            origin = root.Transform.Position;
            hero = new GameObject("Hero");
            hero.Tag = "Player";
            HeroRig.FitController(hero.AddComponent<CharacterController>());
            hero.AddComponent<CharacterMotor>();
            hero.AddComponent<FallGuard>();
        });
        var motor = hero.GetComponent<CharacterMotor>()!;
        var cc = hero.GetComponent<CharacterController>()!;
        float fullSpeed = new PlayerInputControllerC().sprintSpeed;

        var starts = new List<Vector3>();
        for (float x = -CityRegion.Half + Spacing * 0.5f; x < CityRegion.Half; x += Spacing)
            for (float z = -CityRegion.Half + Spacing * 0.5f; z < CityRegion.Half; z += Spacing)
                starts.Add(origin + new Vector3(x, 0f, z));
        int quests = 0;
        foreach (var s in QuestSpots.Starts)
            if (MathF.Abs(s.X - origin.X) < CityRegion.Half) { starts.Add(s); quests++; }
        Assert.True(quests > 0);

        var failures = new List<string>();
        int walked = 0;
        foreach (var at in starts)
        {
            if (!StandingPlace(at, out float floor)) continue;
            walked++;
            foreach (var heading in Headings)
            {
                hero.Transform.Position = new Vector3(at.X, floor + Skin, at.Z);
                float startFloor = floor;
                motor.inputMoveDirection = heading * fullSpeed;
                float sink = 0f;
                Vector3 sankAt = default;
                for (int f = 0; f < FramesPerLeg + SettleFrames; f++)
                {
                    if (f == FramesPerLeg) motor.inputMoveDirection = Vector3.Zero;
                    host.Step();
                    var p = hero.Transform.Position;
                    // Lower than the ground level it could have stepped down to.
                    float depth = MathF.Min(startFloor, 0f) - p.Y;
                    if (depth > sink) { sink = depth; sankAt = p; }
                    if (f > FramesPerLeg && cc.IsGrounded) break;
                }
                var end = hero.Transform.Position;
                string leg = $"from ({at.X - origin.X:0.#}, {at.Z - origin.Z:0.#}) heading ({heading.X:0.#}, {heading.Z:0.#})";
                if (sink > 0.05f)
                    failures.Add($"{leg}: sank {sink:0.00} below the ground at ({sankAt.X - origin.X:0.#}, {sankAt.Z - origin.Z:0.#})");
                else if (!cc.IsGrounded || !StandsOnGround(end, cc))
                    failures.Add($"{leg}: ended at ({end.X - origin.X:0.#}, {end.Y:0.00}, {end.Z - origin.Z:0.#}) without ground under it");
            }
        }
        Assert.True(walked > starts.Count / 3, $"only {walked} of {starts.Count} points were walkable");
        Assert.True(failures.Count == 0, $"{failures.Count} walks left the ground:\n" + string.Join("\n", failures.Take(200)));
        Assert.Equal(0, hero.GetComponent<FallGuard>()!.Rescues);
        Assert.Equal(0, log.Count("fell below"));
    }

    // Ground under the capsule's foot at the foot's height. One standing on a kerb's edge
    // has its centre over the road, so the rim of the foot counts too.
    static bool StandsOnGround(Vector3 p, CharacterController self)
    {
        float r = self.Radius * 0.9f;
        foreach (var offset in new[] { Vector3.Zero, new Vector3(r, 0f, 0f), new Vector3(-r, 0f, 0f), new Vector3(0f, 0f, r), new Vector3(0f, 0f, -r) })
            foreach (var hit in Marrowind.Platform.Physics.Physics.RaycastAll(p + offset + Vector3.UnitY * 0.5f, -Vector3.UnitY, 1f))
                if (hit.Collider != self && !hit.Collider.IsTrigger && MathF.Abs(p.Y - hit.Point.Y - Skin) <= 0.05f) return true;
        return false;
    }

    // Level ground low enough to walk on, and room for the capsule above it.
    static bool StandingPlace(Vector3 at, out float floor)
    {
        floor = 0f;
        if (!Marrowind.Platform.Physics.Physics.Raycast(new Vector3(at.X, 40f, at.Z), -Vector3.UnitY, out var hit, 60f, hitTriggers: false)) return false;
        floor = hit.Point.Y;
        if (floor > HighestFloor || hit.Normal.Y < 0.9f) return false;
        return !Marrowind.Platform.Physics.Physics.CheckSphere(new Vector3(at.X, floor + 0.55f, at.Z), 0.45f)
            && !Marrowind.Platform.Physics.Physics.CheckSphere(new Vector3(at.X, floor + 1.5f, at.Z), 0.45f);
    }
}
