using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

/// <summary>One stash slot; a screw is assigned to it from the moment it is sent.</summary>
public sealed class Stash : Component, IStash
{
    public const float SlotSize = 0.86f;

    public SpriteRenderer? Image { get; set; }

    public Vector3 Position => Transform.Position;

    public IScrew? Screw { get; private set; }

    public void AddScrew(IScrew screw)
    {
        Screw = screw;
        screw.DisableTouchTrigger();
        screw.Transform.Node.SetParent(Node, worldPositionStays: true);
    }

    public void RemoveScrew() => Screw = null;

    public bool IsEmptyStash() => Screw is null;

    /// <summary>With the remote hole look the slot is half-size and shows a hole instead of a cushion.</summary>
    protected override void OnStart()
    {
        if (Image is not null && AppServicesCore.Instance.Remote.IsHole)
        {
            Image.Size = new Vector2(SlotSize / 2f, SlotSize / 2f);
        }
    }
}
