using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Norvale_Plugins;

/// <summary>The geometry of the reward flight.</summary>
public static class Vector_Util
{
    /// <summary>
    /// The midpoint of p1 and p2 pushed sideways, perpendicular to the line in the xy plane, by half the distance times
    /// <paramref name="heightOffset"/>: to the left of p1→p2 when <paramref name="leftSide"/>, else to the right.
    /// Points with the same x and y give the plain midpoint.
    /// </summary>
    public static Vector3 CalcMidCurvePoint(Vector3 p1, Vector3 p2, float heightOffset, bool leftSide)
    {
        var middle = (p1 + p2) / 2f;
        var offset = Vector3.Distance(p1, p2) * 0.5f * heightOffset;
        var across = new Vector2(p2.X - p1.X, p2.Y - p1.Y);
        var length = across.Length();
        var normal = length > 0.00001f ? new Vector3(-across.Y / length, across.X / length, 0f) : Vector3.Zero;
        return leftSide ? middle + offset * normal : middle - offset * normal;
    }

    /// <summary>The pointer's position in the interface plane (canvas points), where reward flights run.</summary>
    public static Vector3 GetInputPos(Vector2 pointerScreenPosition) => new(ReferenceFrame.ScreenToCanvas(pointerScreenPosition), 0f);
}
