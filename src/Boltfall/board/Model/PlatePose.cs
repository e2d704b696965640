using Microsoft.Xna.Framework;

/// <summary>Where a plate lies on the board: the world place of its origin and its turn in radians.</summary>
public readonly record struct PlatePose(Vector2 Position, float Angle)
{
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
