using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>A drawing place on a bone: its setup colour and the name of the attachment it shows at setup.</summary>
public sealed class SlotData : INamed
{
    internal SlotData(int index, string name, BoneData bone, string? attachmentName)
    {
        Index = index;
        Name = name;
        Bone = bone;
        AttachmentName = attachmentName;
    }

    /// <summary>The slot's place in the draw order: lower indices draw first, underneath.</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    /// <summary>Looked up in the skin when the skeleton is set up; null shows nothing.</summary>
    public string? AttachmentName { get; }

    /// <summary>Tint, straight alpha.</summary>
    public Color Color { get; set; } = Color.White;

    public override string ToString() => Name;
}
