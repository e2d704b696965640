/*
 * Pairs a sprite with an offset that is applied before the bone's transform.
 */
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>A sprite a slot can show, placed relative to the slot's bone.</summary>
public sealed class SpriteAttachment(string name, Sprite sprite)
{
    public string Name { get; } = name;

    public Sprite Sprite { get; } = sprite;

    public Vector2 Position { get; init; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>
    /// Scales, turns, then moves, so Position itself is neither scaled nor turned: at scale 2 and
    /// position (1, 0), the point (1, 0) lands on (3, 0).
    /// </summary>
    internal Matrix LocalMatrix =>
        Matrix.CreateScale(Scale.X, Scale.Y, 1f)
        * Matrix.CreateRotationZ(MathHelper.ToRadians(Rotation))
        * Matrix.CreateTranslation(Position.X, Position.Y, 0f);

    public override string ToString() => Name;
}
