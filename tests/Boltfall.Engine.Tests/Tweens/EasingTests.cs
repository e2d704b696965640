/*
 * Compares the easing functions with known values: both ends for every member of Ease, three inner
 * points for the curves in the table, and the back eases again with an overshoot of their own. A
 * new member of Ease is picked up by the end point test without further work, but needs its own
 * row in the table to have its shape checked.
 */
using Boltfall.Engine.Tweens;

namespace Boltfall.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 1e-6f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 1e-6f);
    }

    /// <summary>
    /// The columns are the values at t = 0.25, 0.5 and 0.75. In and Out rows mirror each other,
    /// Out(t) = 1 - In(1 - t): InQuad gives 0.0625 at 0.25 and OutQuad 0.9375 at 0.75. The
    /// constants are rounded to seven decimals, hence the wider tolerance than at the ends.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f, 0.75f)]
    [InlineData(Ease.InSine, 0.0761205f, 0.2928932f, 0.6173166f)]
    [InlineData(Ease.OutSine, 0.3826834f, 0.7071068f, 0.9238795f)]
    [InlineData(Ease.InOutSine, 0.1464466f, 0.5f, 0.8535534f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.25f, 0.5625f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutQuad, 0.125f, 0.5f, 0.875f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875f, 0.984375f)]
    [InlineData(Ease.InOutCubic, 0.0625f, 0.5f, 0.9375f)]
    [InlineData(Ease.InCirc, 0.0317542f, 0.1339746f, 0.3385622f)]
    [InlineData(Ease.OutCirc, 0.6614378f, 0.8660254f, 0.9682458f)]
    [InlineData(Ease.InOutCirc, 0.0669873f, 0.5f, 0.9330127f)]
    [InlineData(Ease.InBack, -0.0641366f, -0.0876975f, 0.1825903f)]
    [InlineData(Ease.OutBack, 0.8174097f, 1.0876975f, 1.0641366f)]
    [InlineData(Ease.InOutBack, -0.0996818f, 0.5f, 1.0996818f)]
    public void Eases_follow_the_Penner_curves(Ease ease, float quarter, float half, float threeQuarters)
    {
        Assert.Equal(quarter, Easing.Evaluate(ease, 0.25f), 1e-5f);
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 1e-5f);
        Assert.Equal(threeQuarters, Easing.Evaluate(ease, 0.75f), 1e-5f);
    }

    /// <summary>
    /// With overshoot s, InBack is t²((s + 1)t - s): for s = 1.2 and t = 0.5 that is 0.25 × (1.1 -
    /// 1.2) = -0.025, and OutBack mirrors it to 1.025. InOutBack first multiplies s by 1.525, which
    /// gives 1.83 here and 1.051875 at 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, 0.5f, -0.025f)]
    [InlineData(Ease.OutBack, 0.25f, 0.746875f)]
    [InlineData(Ease.OutBack, 0.5f, 1.025f)]
    [InlineData(Ease.OutBack, 0.75f, 1.040625f)]
    [InlineData(Ease.InOutBack, 0.75f, 1.051875f)]
    public void Back_eases_take_the_given_overshoot(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t, overshoot: 1.2f), 1e-5f);
    }
}
