using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Physics;

/// <summary>A few bodies tried out in a world of their own: where they come to rest, without a scene.</summary>
public sealed class PhysicsTrialTests
{
    private static readonly Vector2[] UnitSquare = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    [Fact]
    public void A_body_pinned_off_its_centre_swings_down_and_comes_to_rest_below_the_pin()
    {
        var trial = new PhysicsTrial(new Vector2(0f, -9.81f));
        // A bar from x = 0 to 2, pinned at its left end and let go level.
        var bar = trial.AddBody([[new(0f, -0.1f), new(2f, -0.1f), new(2f, 0.1f), new(0f, 0.1f)]], Vector2.Zero, 0f, dynamic: true, angularDamping: 2f);
        trial.Pin(bar, Vector2.Zero);

        // Slow for half a second in a row: at the end of a sway it is slow only for a moment.
        var slow = 0;
        var rested = trial.RunUntil(t => (t.AllSlowerThan(0.01f, 0.01f) ? ++slow : slow = 0) >= 30, 30f);

        Assert.True(rested);
        Assert.Equal(-MathF.PI / 2f, MathF.IEEERemainder(trial.Angle(bar), 2f * MathF.PI), 2);
        Assert.True(trial.Position(bar).Length() < 0.01f, $"the pinned end moved to {trial.Position(bar)}");
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(30f, false)]
    public void A_dropped_body_rests_on_a_flat_one_and_slides_off_a_steep_one(float slope, bool rests)
    {
        var trial = new PhysicsTrial(new Vector2(0f, -9.81f));
        trial.AddBody([[new(-2f, -0.1f), new(2f, -0.1f), new(2f, 0.1f), new(-2f, 0.1f)]], Vector2.Zero, MathHelper.ToRadians(slope), dynamic: false);
        var box = trial.AddBody([UnitSquare], new Vector2(0f, 2f), MathHelper.ToRadians(slope), dynamic: true);

        var fell = trial.RunUntil(t => t.Position(box).Y < -3f, 10f);

        Assert.Equal(rests, !fell);
        Assert.Equal(rests, trial.Position(box).Y > 0f);
    }

    [Fact]
    public void A_push_through_the_centre_moves_a_body_without_turning_it()
    {
        var trial = new PhysicsTrial(Vector2.Zero);
        var box = trial.AddBody([UnitSquare], Vector2.Zero, 0f, dynamic: true);

        trial.Push(box, new Vector2(2f, 0f));
        trial.RunUntil(_ => false, 1f);

        Assert.Equal(new Vector2(2f, 0f), trial.Velocity(box));
        Assert.Equal(0f, trial.AngularVelocity(box));
        Assert.Equal(2f, trial.Position(box).X, 1);
    }

    [Fact]
    public void Linear_damping_slows_a_pushed_body_step_by_step()
    {
        var trial = new PhysicsTrial(Vector2.Zero);
        var box = trial.AddBody([UnitSquare], Vector2.Zero, 0f, dynamic: true, linearDamping: 0.6f);

        trial.Push(box, new Vector2(2f, 0f));
        trial.RunUntil(_ => false, 1f);

        // Each step of a sixtieth of a second takes the damping's share of a step off the speed.
        Assert.Equal(2f * MathF.Pow(1f - 0.6f / 60f, MathF.Round(trial.Time * 60f)), trial.Velocity(box).X, 3);
        Assert.Equal(0f, trial.AngularVelocity(box));
    }
}
