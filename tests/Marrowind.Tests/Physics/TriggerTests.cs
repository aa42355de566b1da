/*
 * Checks which enter and exit events trigger volumes deliver, and to whom. A PhysicsProbe on each
 * side records events as strings such as "enter:Hero", and whole lists are compared, so a repeated
 * or missing event fails the test. Mover supplies steady motion through a character controller or
 * directly through the transform. Scenes are timed so that one check falls while the two shapes
 * overlap and a later one after they have parted.
 */
using System.Numerics;
using Marrowind.Platform;
using Marrowind.Platform.Physics;
using static Marrowind.Tests.Physics.PhysicsFixtures;

namespace Marrowind.Tests.Physics;

public class TriggerTests
{
    // Moves its object at a constant speed every fixed step, through its character
    // controller when it has one.
    sealed class Mover : Component
    {
        /// <summary>
        /// World units per second; a zero vector leaves a plain object where it is.
        /// </summary>
        public Vector3 Speed;
        protected override void FixedUpdate()
        {
            var step = Speed * Time.DeltaTime;
            var cc = GetComponent<CharacterController>();
            // The extra 0.1 downwards on each step presses the character onto the floor, since the
            // movement itself is only horizontal. Writing the transform instead would bypass the
            // controller's own collision handling.
            if (cc != null) cc.Move(step + new Vector3(0f, -0.1f, 0f));
            else Transform.Position += step;
        }
    }

    /// <summary>
    /// The probe sits on the same object as the given component, so it hears the events addressed
    /// to that object.
    /// </summary>
    static PhysicsProbe Listen(Component c) => c.GameObject.AddComponent<PhysicsProbe>();

    [Theory]
    [InlineData("walking character, still trigger")]
    [InlineData("moving trigger, still character")]
    [InlineData("falling body")]
    [InlineData("kinematic trigger body")]
    [InlineData("trigger carried by a moving object")]
    public void EveryPairKindReportsOneEnterAndOneExitToBothSides(string kind)
    {
        PhysicsProbe zone = null!, other = null!;
        string otherName = "";
        var host = Host(() =>
        {
            Floor();
            var z = Box("Zone", new Vector3(0f, 1.1f, 0f), new Vector3(2f), trigger: true);
            // The horizontal cases start 4 away and move at speed 4, so the centres meet after 1 s
            // and are 6 apart after 2.5 s. The falling body enters the zone, which spans y = 3 to
            // 5, after about 0.7 s and leaves it just after 1 s.
            switch (kind)
            {
                case "walking character, still trigger":
                    var walker = Character("Hero", new Vector3(-4f, 0f, 0f));
                    walker.GameObject.AddComponent<Mover>().Speed = new Vector3(4f, 0f, 0f);
                    other = Listen(walker);
                    break;
                case "moving trigger, still character":
                    z.Transform.Position = new Vector3(-4f, 1.1f, 0f);
                    z.GameObject.AddComponent<Mover>().Speed = new Vector3(4f, 0f, 0f);
                    other = Listen(Character("Hero", Vector3.Zero));
                    break;
                case "falling body":
                    z.Transform.Position = new Vector3(0f, 4f, 0f);
                    other = Listen(DynamicBox("Hero", new Vector3(0f, 8f, 0f)));
                    break;
                case "trigger carried by a moving object":
                    var carrier = new GameObject("Carrier");
                    carrier.Transform.Position = new Vector3(-4f, 1f, 0f);
                    carrier.AddComponent<Mover>().Speed = new Vector3(4f, 0f, 0f);
                    // The probe and the sphere are on the child while only the parent moves, so
                    // the overlap has to follow motion inherited through the hierarchy. Both sides
                    // are triggers here.
                    var sense = new GameObject("Hero", carrier.Transform);
                    var sphere = sense.AddComponent<SphereCollider>();
                    sphere.IsTrigger = true;
                    other = sense.AddComponent<PhysicsProbe>();
                    break;
                // This is the "kinematic trigger body" row: the zone gets a body of its own and
                // moves past a static box.
                default:
                    var body = z.GameObject.AddComponent<Rigidbody>();
                    body.IsKinematic = true;
                    z.Transform.Position = new Vector3(-4f, 1.1f, 0f);
                    z.GameObject.AddComponent<Mover>().Speed = new Vector3(4f, 0f, 0f);
                    other = Listen(Box("Hero", new Vector3(0f, 1f, 0f), new Vector3(0.5f)));
                    break;
            }
            // Read after the switch, once the chosen case has set the other side.
            otherName = other.Name;
            zone = Listen(z);
        });
        host.RunSeconds(1f);
        Assert.Equal(new[] { $"enter:{otherName}" }, zone.Triggers);
        Assert.Equal(new[] { "enter:Zone" }, other.Triggers);
        host.RunSeconds(1.5f);
        Assert.Equal(new[] { $"enter:{otherName}", $"exit:{otherName}" }, zone.Triggers);
        Assert.Equal(new[] { "enter:Zone", "exit:Zone" }, other.Triggers);
    }

    [Fact]
    public void ASleepingBodyStaysInsideAndStillLevelGeometryReportsNothing()
    {
        PhysicsProbe zone = null!;
        Rigidbody crate = null!;
        var host = Host(() =>
        {
            Floor();
            Wall();
            // Sunk into the floor and touching the wall: neither ever moves, so no event.
            zone = Listen(Box("Zone", new Vector3(0f, 0.5f, 2f), new Vector3(3f, 2f, 3f), trigger: true));
            crate = DynamicBox("Crate", new Vector3(0f, 1f, 1.5f));
        });
        // Five seconds let the crate land and fall asleep inside the zone. Treating a sleeping
        // body as gone would add an exit, and counting the floor or wall would add further enters.
        host.RunSeconds(5f);
        Assert.True(crate.IsSleeping);
        Assert.Equal(new[] { "enter:Crate" }, zone.Triggers);
    }

    [Theory]
    [InlineData("deactivate character")]
    [InlineData("destroy character")]
    [InlineData("disable controller")]
    [InlineData("deactivate trigger")]
    public void LeavingTheWorldInsideATriggerDeliversTheExit(string how)
    {
        PhysicsProbe zone = null!, hero = null!;
        CharacterController cc = null!;
        var host = Host(() =>
        {
            Floor();
            zone = Listen(Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(2f), trigger: true));
            cc = Character("Hero", Vector3.Zero);
            hero = Listen(cc);
        });
        // The enter has to be recorded first, or there would be no overlap left to end.
        host.Step(2);
        Assert.Equal(new[] { "enter:Hero" }, zone.Triggers);
        switch (how)
        {
            case "deactivate character": cc.GameObject.SetActive(false); break;
            case "destroy character": GameObject.Destroy(cc.GameObject); break;
            case "disable controller": cc.Enabled = false; break;
            default: zone.GameObject.SetActive(false); break;
        }
        host.Step(2);
        if (how == "deactivate trigger")
        {
            // The side that stays active gets the exit, while the deactivated zone keeps only its
            // earlier enter.
            Assert.Equal(new[] { "enter:Zone", "exit:Zone" }, hero.Triggers);
            Assert.Single(zone.Triggers);
        }
        else
        {
            Assert.Equal(new[] { "enter:Hero", "exit:Hero" }, zone.Triggers);
            // The character's object hears it too while it is still active.
            Assert.Equal(how == "disable controller" ? 2 : 1, hero.Triggers.Length);
        }
    }

    [Fact]
    public void ABodysObjectHearsAboutItsChildColliderAndDisabledListenersStillHear()
    {
        PhysicsProbe zone = null!, car = null!;
        var host = Host(() =>
        {
            Floor();
            zone = Listen(Box("Zone", new Vector3(0f, 4f, 0f), new Vector3(2f), trigger: true));
            var carGo = new GameObject("Car");
            carGo.Transform.Position = new Vector3(0f, 8f, 0f);
            var hull = new GameObject("Hull", carGo.Transform);
            // The collider is on the child and the body on the parent. The zone therefore reports
            // the collider's name, Hull, while the events reach the probe on the parent, Car.
            hull.AddComponent<BoxCollider>();
            carGo.AddComponent<Rigidbody>();
            car = carGo.AddComponent<PhysicsProbe>();
        });
        // After 0.9 s the car has fallen about 4, from y = 8 to the middle of the zone. One more
        // second takes it out at the bottom.
        host.RunSeconds(0.9f);
        Assert.Equal(new[] { "enter:Zone" }, car.Triggers);
        Assert.Equal(new[] { "enter:Hull" }, zone.Triggers);
        // A switched-off behaviour must still learn that its occupant left.
        zone.Enabled = false;
        host.RunSeconds(1f);
        Assert.Equal(new[] { "enter:Hull", "exit:Hull" }, zone.Triggers);
        Assert.Equal(new[] { "enter:Zone", "exit:Zone" }, car.Triggers);
    }
}
