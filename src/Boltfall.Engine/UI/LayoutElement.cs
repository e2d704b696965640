using Boltfall.Engine.Core;

namespace Boltfall.Engine.UI;

/// <summary>How a child of a <see cref="HorizontalLayoutGroup"/> asks for width: its preferred width, and a share of what the row has left.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Width wanted before any room is shared out; below 0, none: the child's width is then its share alone.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Weight of the child in sharing out the row's room left; 0 takes none. It may be tweened.</summary>
    public float FlexibleWidth { get; set; }
}
