/*
 * Checks when trigger colliders report enters and exits, by stepping small physics scenes and
 * reading what was logged. A TriggerLog on a node writes down the calls it gets, with the other
 * node's name, its x position and whether the world was locked. The tests share a pattern: build
 * the overlap or the path towards it, run enough steps for bodies to move or fall asleep, make one
 * change, run a few more steps and compare the log with the expected events.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Physics;

public sealed class TriggerTests
{
    // A wide zone with a notch in its top: concave, so it is made of pieces side by side. A ball rolling
    // through below the notch is inside two pieces at the seam and still inside one after leaving the other.
    private static readonly Vector2[] NotchedZone =
        [new(-2f, -0.5f), new(2f, -0.5f), new(2f, 0.5f), new(0.3f, 0.5f), new(0f, 0f), new(-0.3f, 0.5f), new(-2f, 0.5f)];

    [Fact]
    public void A_ball_crossing_a_trigger_enters_and_exits_once_each_on_the_frame_loop()
    {
        var scene = new PhysicsScene();
        var zone = scene.Node("zone", Vector2.Zero);
        var zoneCollider = zone.AddComponent(new PolygonCollider { Points = NotchedZone, IsTrigger = true });
        var zoneLog = zone.AddComponent(new TriggerLog());
        var ball = scene.Ball("ball", new Vector2(-3f, -0.25f), 0.3f, gravityScale: 0f);
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector2(6f, 0f); // 0.1 a step
        var ballLog = ball.AddComponent(new TriggerLog());
        // Counts the fixtures that lead back to the zone's collider. With a single piece the ball
        // would have no seam to cross, and the once-only checks below would prove nothing about
        // repeated reports.
        var pieces = scene.Physics.AetherWorld.BodyList.SelectMany(b => b.FixtureList).Count(f => Collider.FromFixture(f) == zoneCollider);
        Assert.True(pieces > 1, "the zone should be made of several pieces");

        // At 0.1 a step the 6 units from -3 to 3 take about 60 steps, so the limit of 120 is
        // reached only if the ball is held up.
        scene.RunUntil(() => ball.Transform.Position.X > 3f, 120, "the ball to cross");

        Assert.Equal(["enter ball", "exit ball"], zoneLog.Events);
        Assert.Equal(["enter zone", "exit zone"], ballLog.Events);
        // Aether sees a contact start or end at the next step, so each report may trail by a step or two.
        Assert.InRange(zoneLog.OtherX[0], -2.3f, -2.05f); // as it touches the left end
        Assert.InRange(zoneLog.OtherX[1], 2.3f, 2.55f); // once clear of the right end
        // Both logs must show the world unlocked at each call, so listeners are called after the
        // step and not from inside Aether's contact callbacks.
        Assert.DoesNotContain(true, zoneLog.DuringStep.Concat(ballLog.DuringStep));
    }

    /// <summary>
    /// The first value picks the change made below and the second is what the ball's own log must
    /// hold. A destroyed or deactivated ball no longer hears its exit, though the zone still does.
    /// </summary>
    [Theory]
    [InlineData("destroy ball", "enter zone")]
    [InlineData("deactivate ball", "enter zone")]
    [InlineData("disable ball collider", "enter zone,exit zone")]
    [InlineData("destroy ball rigidbody", "enter zone,exit zone")] // left on a static body, which no static zone touches
    [InlineData("scale zone", "enter zone")] // remade bigger while the ball sleeps inside: no exit
    [InlineData("set layers apart", "enter zone,exit zone")]
    public void A_trigger_exit_comes_once_when_the_overlap_ends_any_way_and_not_when_it_goes_on(string change, string ballEvents)
    {
        var scene = new PhysicsScene();
        var zone = scene.Node("zone", Vector2.Zero, layer: 1);
        zone.AddComponent(new BoxCollider { Size = new Vector2(2f, 2f), IsTrigger = true });
        var zoneLog = zone.AddComponent(new TriggerLog());
        var ball = scene.Ball("ball", Vector2.Zero, 0.3f, gravityScale: 0f);
        var ballLog = ball.AddComponent(new TriggerLog());
        scene.Run(60); // the ball falls asleep inside

        switch (change)
        {
            case "destroy ball":
                ball.Destroy();
                break;
            case "deactivate ball":
                ball.SetActive(false);
                break;
            case "disable ball collider":
                ball.GetComponent<Collider>()!.Enabled = false;
                break;
            case "destroy ball rigidbody":
                ball.GetComponent<Rigidbody>()!.Destroy();
                break;
            case "scale zone":
                // The zone grows from 2 to 3 units a side about the same centre, so the ball is
                // inside before and after. Remaking the shape must not look like leaving and
                // entering again.
                zone.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
                break;
            case "set layers apart":
                scene.Physics.SetLayerCollision(0, 1, false);
                break;
        }
        // Longer than a report needs, so that a second exit, or a false one, would also have time
        // to show up.
        scene.Run(5);

        var zoneEvents = change == "scale zone" ? "enter ball" : "enter ball,exit ball";
        Assert.Equal(zoneEvents, string.Join(",", zoneLog.Events));
        Assert.Equal(ballEvents, string.Join(",", ballLog.Events));
    }

    [Fact]
    public void Layers_brought_back_together_report_an_enter_for_a_ball_asleep_inside()
    {
        var scene = new PhysicsScene();
        scene.Physics.SetLayerCollision(0, 1, false);
        var zone = scene.Node("zone", Vector2.Zero, layer: 1);
        zone.AddComponent(new BoxCollider { Size = new Vector2(2f, 2f), IsTrigger = true });
        var zoneLog = zone.AddComponent(new TriggerLog());
        scene.Ball("ball", Vector2.Zero, 0.3f, gravityScale: 0f);
        // With the layers apart the ball comes to rest inside the zone unreported. From here on
        // nothing moves, so the enter must follow from the layer change alone.
        scene.Run(60);
        Assert.Empty(zoneLog.Events);

        scene.Physics.SetLayerCollision(0, 1, true);
        scene.Run(2);

        Assert.Equal(["enter ball"], zoneLog.Events);
    }

    /// <summary>
    /// A null body type means the screw gets no Rigidbody. That is why null has no "simulate" row:
    /// there would be no body to switch on.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyType.Static, "enable")]
    [InlineData(RigidbodyType.Static, "activate node")]
    [InlineData(RigidbodyType.Static, "add")]
    [InlineData(RigidbodyType.Static, "grow")]
    [InlineData(RigidbodyType.Static, "simulate")]
    [InlineData(RigidbodyType.Kinematic, "enable")]
    [InlineData(RigidbodyType.Kinematic, "activate node")]
    [InlineData(RigidbodyType.Kinematic, "add")]
    [InlineData(RigidbodyType.Kinematic, "grow")]
    [InlineData(RigidbodyType.Kinematic, "simulate")]
    [InlineData(null, "enable")]
    [InlineData(null, "activate node")]
    [InlineData(null, "add")]
    [InlineData(null, "grow")]
    public void A_trigger_switched_on_over_a_sleeping_plate_reports_the_enter_on_the_next_step(RigidbodyType? screwBody, string switchOn)
    {
        var scene = new PhysicsScene();
        var plate = scene.Box("plate", Vector2.Zero, new Vector2(2f, 2f), RigidbodyType.Dynamic);
        plate.GetComponent<Rigidbody>()!.GravityScale = 0f;
        // Growing, the screw starts clear of the plate, too far off for Aether to pair them up.
        var screw = scene.Node("screw", new Vector2(switchOn == "grow" ? 1.5f : 0.5f, 0f), layer: 1);
        // Only the thing named by switchOn starts switched off or left out, here and in the steps
        // below. The others are already in place, so the enter can be put down to that one change.
        var trigger = new CircleCollider { Radius = 0.1f, IsTrigger = true, Enabled = switchOn != "enable" };
        if (switchOn != "add")
        {
            screw.AddComponent(trigger);
        }
        if (screwBody is { } type)
        {
            screw.AddComponent(new Rigidbody { BodyType = type, Simulated = switchOn != "simulate" });
        }
        var log = screw.AddComponent(new TriggerLog());
        screw.SetActive(switchOn != "activate node");
        scene.Run(60);
        // A plate still awake could be paired with the trigger by its own movement, which would
        // hide a change that fails to wake or find a sleeping body.
        Assert.False(plate.GetComponent<Rigidbody>()!.Body!.Awake, "the plate should be asleep before the change");
        Assert.Empty(log.Events);

        switch (switchOn)
        {
            case "enable":
                trigger.Enabled = true;
                break;
            case "activate node":
                screw.SetActive(true);
                break;
            case "add":
                screw.AddComponent(trigger);
                break;
            case "grow":
                // The plate ends at x = 1. At radius 0.1 the screw's left edge is at 1.4, clear of
                // it; at 0.7 it is at 0.8, which overlaps by 0.2.
                trigger.Radius = 0.7f;
                break;
            case "simulate":
                screw.GetComponent<Rigidbody>()!.Simulated = true;
                break;
        }
        // One step only: an enter that came a step late would fail here.
        scene.Run(1);

        Assert.Equal(["enter plate"], log.Events);
    }

    /// <summary>
    /// Added to a node beside its collider, it is called through ITriggerListener. Being a
    /// component, it reaches the world through its own Scene.
    /// </summary>
    private sealed class TriggerLog : Component, ITriggerListener
    {
        public List<string> Events { get; } = [];

        /// <summary>Where the other collider's node was at each call.</summary>
        public List<float> OtherX { get; } = [];

        /// <summary>Whether each call came while Aether was stepping, where the world may not be changed.</summary>
        public List<bool> DuringStep { get; } = [];

        public void OnTriggerEnter(Collider other) => Record("enter", other);

        public void OnTriggerExit(Collider other) => Record("exit", other);

        /// <summary>
        /// Adds one entry to each of the three lists, so an index means the same call in all of
        /// them: OtherX[1] belongs to Events[1]. The position has to be read now, as the other node
        /// moves on.
        /// </summary>
        private void Record(string what, Collider other)
        {
            Events.Add($"{what} {other.Node.Name}");
            OtherX.Add(other.Transform.Position.X);
            DuringStep.Add(Scene.Physics.AetherWorld.IsLocked);
        }
    }
}
