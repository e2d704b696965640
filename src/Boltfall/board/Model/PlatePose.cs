using Microsoft.Xna.Framework;

/// <summary>Where a plate lies on the board: the world place of its origin and its turn in radians.</summary>
public readonly record struct PlatePose(Vector2 Position, float Angle)
{
    /// <summary>Where the level puts a set's plate: at the set's origin, turned by its record (degrees about z).</summary>
    public static PlatePose Of(ItemSetData set) => new(new Vector2(set.Position.x, set.Position.y), MathHelper.ToRadians(set.Acryl.Rotation.z));

    /// <summary>
    /// The plate's own frame on the board for a shape outline, scaled by <paramref name="scale"/> first, as the
    /// plate's transform under its set takes it.
    /// </summary>
    public Matrix Placing(Vector2 scale) =>
        Matrix.CreateScale(scale.X, scale.Y, 1f) * Matrix.CreateRotationZ(Angle) * Matrix.CreateTranslation(Position.X, Position.Y, 0f);

    /// <summary>A point of the plate's scaled local frame, on the board.</summary>
    public Vector2 ToWorld(Vector2 local)
    {
        var (sin, cos) = MathF.SinCos(Angle);
        return Position + new Vector2(cos * local.X - sin * local.Y, sin * local.X + cos * local.Y);
    }

    /// <summary>A board point in the plate's scaled local frame.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        var (sin, cos) = MathF.SinCos(Angle);
        var d = world - Position;
        return new Vector2(cos * d.X + sin * d.Y, -sin * d.X + cos * d.Y);
    }
}
