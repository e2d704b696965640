using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Layout;

/// <summary>
/// Places world nodes in a row across their parent, at a fixed pitch and centred on the parent's origin: the form
/// the game uses for pieces that live in the world but sit in a row like a layout group (a box's holes, stash slots).
/// </summary>
public static class RowLayout
{
    /// <summary>The local x of item <paramref name="index"/> of <paramref name="count"/> at <paramref name="pitch"/>.</summary>
    public static float X(int index, int count, float pitch) => (index - (count - 1) / 2f) * pitch;

    /// <summary>Sets each item's local position to its place in the row, at height <paramref name="y"/>.</summary>
    public static void Arrange(IReadOnlyList<Transform> items, float pitch, float y = 0f)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].LocalPosition = new Vector3(X(i, items.Count, pitch), y, items[i].LocalPosition.Z);
        }
    }
}
