using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>A slot of one skeleton: the attachment it shows now and its colour.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    /// <summary>Straight alpha; clips that key the slot's colour set it each frame.</summary>
    public Color Color { get; set; }

    /// <summary>What the slot draws; null draws nothing. <see cref="Skeleton.SetAttachment"/> sets it by name.</summary>
    public SpriteAttachment? Attachment { get; set; }

    public override string ToString() => Data.Name;
}
