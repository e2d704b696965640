/*
 * Turns linear progress into eased progress with stateless formulas: Evaluate picks one by Ease
 * and passes InOutBack an already enlarged overshoot.
 */
namespace Boltfall.Engine.Tweens;

/// <summary>Robert Penner's easing equations: map linear progress in [0, 1] to eased progress.</summary>
public static class Easing
{
    /// <summary>The classic Back overshoot, about a 10% pull past the ends.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>
    /// t is not clamped, and a Circ curve gives NaN once its square root goes negative, as InCirc
    /// does for t above 1. Only the Back curves read overshoot; they leave [0, 1] on the way, so
    /// InBack at 0.5 gives about -0.088 by default.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Cube(1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.OutCirc => MathF.Sqrt(1f - Square(t - 1f)),
        Ease.InOutCirc => t < 0.5f
            ? (1f - MathF.Sqrt(1f - Square(2f * t))) / 2f
            : (MathF.Sqrt(1f - Square(-2f * t + 2f)) + 1f) / 2f,
        Ease.InBack => t * t * ((overshoot + 1f) * t - overshoot),
        Ease.OutBack => 1f + Square(t - 1f) * ((overshoot + 1f) * (t - 1f) + overshoot),
        Ease.InOutBack => InOutBack(t, overshoot * 1.525f),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };

    /// <summary>
    /// s is the overshoot already times 1.525. Both halves give 0.5 at t = 0.5, so they join
    /// without a jump; by default t = 0.25 gives about -0.1.
    /// </summary>
    private static float InOutBack(float t, float s) => t < 0.5f
        ? Square(2f * t) * ((s + 1f) * 2f * t - s) / 2f
        : (Square(2f * t - 2f) * ((s + 1f) * (2f * t - 2f) + s) + 2f) / 2f;

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
