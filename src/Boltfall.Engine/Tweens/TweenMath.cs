using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tweens;

/// <summary>
/// Interpolation and distance for the tweenable value types. Lerps do not clamp: Back eases and
/// incremental loops run past the end values on purpose.
/// </summary>
internal static class TweenMath
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <summary>Per channel, rounded and held to the byte range, so the end colour is reached exactly.</summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        Channel(from.R, to.R, t), Channel(from.G, to.G, t), Channel(from.B, to.B, t), Channel(from.A, to.A, t));

    public static float Distance(float from, float to) => MathF.Abs(to - from);

    public static float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);

    public static float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);

    public static float Distance(Color from, Color to) => Vector4.Distance(from.ToVector4(), to.ToVector4());

    private static byte Channel(byte from, byte to, float t) => (byte)Math.Clamp(MathF.Round(Lerp(from, to, t)), 0f, 255f);
}
