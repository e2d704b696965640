using Boltfall.Engine.Core;

namespace Boltfall.Engine.UI;

/// <summary>
/// Settings for a whole subtree of the interface: its alpha multiplies down the tree (screens fade with it),
/// <see cref="Interactable"/> false disables the buttons below and <see cref="BlocksRaycasts"/> false lets
/// the pointer through. <see cref="IgnoreParentGroups"/> makes the groups above it count for nothing.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>The groups on a node and above it, combined.</summary>
    internal static GroupState Resolve(Node? node)
    {
        var state = GroupState.Open;
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { IsLive: true } group)
            {
                state = state.With(group);
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }
        return state;
    }

    /// <summary>The state below this group, given the state above it.</summary>
    internal GroupState Below(GroupState above) => (IgnoreParentGroups ? GroupState.Open : above).With(this);
}
