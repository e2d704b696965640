using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;

/// <summary>Gives every picture of a gimmick view the screw's draw order plus the kind's offset.</summary>
public static class GimmickSorting
{
    public static void Apply(Node view, IScrew? screw, int offset)
    {
        foreach (var renderer in view.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingOrder = (screw?.ZOrder ?? 0) + offset;
        }
    }
}
