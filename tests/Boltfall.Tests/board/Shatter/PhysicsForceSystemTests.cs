/*
 * Checks the push an explosion gives to bodies around a point. Each test that uses bodies builds a
 * fresh scene, runs one frame with the bodies in place, announces the explosion inside the loop
 * and reads velocities after another frame, because the push is applied then and not during the
 * call. The bodies have mass 1 and no gravity, so their speed equals the push they received.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Boltfall.Tests.board.Shatter;

public sealed class PhysicsForceSystemTests
{
    /// <summary>
    /// Kept off the origin, so a push measured from the world's origin would give different speeds.
    /// </summary>
    private static readonly Vector3 Centre = new(2f, -1f, 0f);

    private static (ShatterBed Bed, PhysicsForceSystem Forces) Build()
    {
        var bed = new ShatterBed();
        return (bed, bed.Scene.CreateNode("Controller").AddComponent<PhysicsForceSystem>());
    }

    /// <summary>A small floating body of mass 1 at a distance and angle (degrees) from the centre.</summary>
    private static Rigidbody Body(ShatterBed bed, float distance, float angle = 0f, int layer = GameLayers.Fragments)
    {
        var node = bed.Scene.CreateNode("Piece");
        node.Layer = layer;
        var radians = MathHelper.ToRadians(angle);
        node.Transform.Position = Centre + distance * new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
        // A trigger does not block other bodies, so no contact alters the speed being measured.
        node.AddComponent(new CircleCollider { Radius = 0.05f, IsTrigger = true });
        return node.AddComponent(new Rigidbody { GravityScale = 0f, Mass = 1f });
    }

    /// <summary>
    /// Enter is given a function that returns a value, hence the unused 0.
    /// </summary>
    private static void Announce(ShatterBed bed, PhysicsForceSystem forces, Vector3 at) =>
        bed.Host.Loop.Enter(() =>
        {
            forces.Explosion(at);
            return 0;
        });

    /// <summary>
    /// The speeds follow 50 * (1 - distance / 4): 1 gives 37.5, 3 gives 12.5, and from 4 outwards
    /// nothing is left. At 0.05 the distance is raised to 0.1, giving 50 * 0.975 = 48.75. The last
    /// two rows stand well within reach but on other layers, and stay still.
    /// </summary>
    [Theory]
    [InlineData(0.05f, GameLayers.Fragments, 48.75f)] // closer than 0.1 counts as 0.1
    [InlineData(1f, GameLayers.Fragments, 37.5f)]
    [InlineData(3f, GameLayers.Fragments, 12.5f)]
    [InlineData(4f, GameLayers.Fragments, 0f)]
    [InlineData(6f, GameLayers.Fragments, 0f)]
    [InlineData(1f, GameLayers.Default, 0f)]
    [InlineData(1f, GameLayers.Acryl, 0f)]
    public void A_fragment_is_pushed_one_frame_later_harder_the_closer_it_is_and_nothing_else_is(float distance, int layer, float speed)
    {
        var (bed, forces) = Build();
        var body = Body(bed, distance, 30f, layer);
        bed.Host.RunFrames(1);

        Announce(bed, forces, Centre);
        Assert.False(forces.IsExplosionComplete(Centre));
        bed.Host.RunFrames(1);

        Assert.True(forces.IsExplosionComplete(Centre));
        // Only the length is compared, since the push is turned away from the straight line out of
        // the centre.
        Assert.Equal(speed, body.Velocity.Length(), 3);
    }

    [Fact]
    public void Every_fragment_of_one_explosion_is_turned_from_its_centre_by_the_same_angle()
    {
        var (bed, forces) = Build();
        var bodies = new[] { 0f, 90f, 200f, 315f }.Select(angle => (Angle: angle, Body: Body(bed, 1.5f, angle))).ToList();
        bed.Host.RunFrames(1);

        Announce(bed, forces, Centre);
        bed.Host.RunFrames(1);

        // The turn is the direction of flight less the angle the body was placed at. Atan2 gives
        // -180 to 180 and % keeps the sign, so 360 is added before the second %: a body at 200
        // flying at -170 gives -370, then -10, then 350.
        var turns = bodies.Select(b => ((MathHelper.ToDegrees(MathF.Atan2(b.Body.Velocity.Y, b.Body.Velocity.X)) - b.Angle) % 360f + 360f) % 360f).ToList();
        Assert.All(turns, turn => Assert.Equal(turns[0], turn, 2));
    }

    [Fact]
    public void An_uplift_adds_an_upward_push_in_the_same_proportion()
    {
        var (bed, forces) = Build();
        // At distance 2 the push is 50 * (1 - 2 / 4) = 25, and half of that, 12.5, is added
        // upwards.
        forces.ExplosionUpliftModifier = 0.5f;
        var body = Body(bed, 2f);
        bed.Host.RunFrames(1);

        Announce(bed, forces, Centre);
        bed.Host.RunFrames(1);

        // A push of 25 in some direction and 12.5 straight up.
        var blast = body.Velocity - new Vector2(0f, 12.5f);
        Assert.Equal(25f, blast.Length(), 3);
    }

    [Fact]
    public void A_second_explosion_at_the_same_point_shares_the_first_one_s_entry()
    {
        var (bed, forces) = Build();
        var body = Body(bed, 1f);
        bed.Host.RunFrames(1);
        Announce(bed, forces, Centre);
        // The second comes in the update of the frame whose task step applies the first.
        bed.Scene.CreateNode("Later").AddComponent(new UpdateHook(() => forces.Explosion(Centre)));

        bed.Host.RunFrames(1);

        // The entry already reads complete although the second push is still to come, and 37.5 is
        // the speed of one push alone at distance 1.
        Assert.True(forces.IsExplosionComplete(Centre));
        var afterFirst = body.Velocity;
        Assert.Equal(37.5f, afterFirst.Length(), 3);
        bed.Host.RunFrames(1);
        // Without gravity or contacts, only the second push can have changed the velocity.
        Assert.NotEqual(afterFirst, body.Velocity);
    }

    /// <summary>
    /// The centre is the first argument, and angles come out signed: down and to the left is -135,
    /// not 225.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 2f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(-1f, -1f, -135f)]
    public void The_fragment_angle_is_the_direction_from_the_centre_in_degrees(float x, float y, float degrees) =>
        Assert.Equal(degrees, PhysicsForceSystem.CalculateFragmentAngle(new Vector2(3f, 4f), new Vector2(3f + x, 4f + y)), 3);

    /// <summary>
    /// Runs the change in its first update and then destroys its node, so that later frames do not
    /// announce further explosions.
    /// </summary>
    private sealed class UpdateHook(Action change) : Component
    {
        protected internal override void OnUpdate()
        {
            change();
            Node.Destroy();
        }
    }
}
