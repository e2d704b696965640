using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>
/// One posable instance of a <see cref="SkeletonData"/>: its bones, its slots in draw order and the skin
/// its attachments come from.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new Bone[data.Bones.Count];
        foreach (var boneData in data.Bones)
        {
            _bones[boneData.Index] = new Bone(boneData, boneData.Parent is { } parent ? _bones[parent.Index] : null);
        }
        _slots = new Slot[data.Slots.Count];
        foreach (var slotData in data.Slots)
        {
            _slots[slotData.Index] = new Slot(slotData, _bones[slotData.Bone.Index]);
        }
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>In draw order.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The skin looked in before the default skin; null uses the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Tints the whole skeleton (straight alpha), on top of each slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Changes the skin by name. Each slot keeps showing the attachment of the same name, now taken from the
    /// new skin (or the default skin where the new one has none). Null or empty means the default skin alone.
    /// </summary>
    public void SetSkin(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            SetSkin((Skin?)null);
            return;
        }
        SetSkin(Data.FindSkin(name) ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no skin '{name}'.", nameof(name)));
    }

    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (var slot in _slots)
        {
            if (slot.Attachment is { } shown)
            {
                slot.Attachment = GetAttachment(slot.Data.Index, shown.Name);
            }
        }
    }

    /// <summary>An attachment by slot and name from the skin, else from the default skin; null when neither has it.</summary>
    public SpriteAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    /// <summary>Shows the named attachment in the slot, or nothing for a null name.</summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no slot '{slotName}'.", nameof(slotName));
        if (attachmentName is null)
        {
            slot.Attachment = null;
            return;
        }
        slot.Attachment = GetAttachment(slot.Data.Index, attachmentName)
            ?? throw new ArgumentException($"Slot '{slotName}' of skeleton '{Data.Name}' has no attachment '{attachmentName}'.", nameof(attachmentName));
    }

    public Bone? FindBone(string name) => Data.FindBone(name) is { } data ? _bones[data.Index] : null;

    public Slot? FindSlot(string name) => Data.FindSlot(name) is { } data ? _slots[data.Index] : null;

    /// <summary>Bones, slot colours and slot attachments back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in _bones)
        {
            bone.SetToSetupPose();
        }
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in _slots)
        {
            slot.Color = slot.Data.Color;
            slot.Attachment = slot.Data.AttachmentName is { } name ? GetAttachment(slot.Data.Index, name) : null;
        }
    }

    /// <summary>Places every bone from its local pose; parents come first, so one pass does it.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in _bones)
        {
            bone.UpdateWorldTransform();
        }
    }

    /// <summary>What a clip does not key shows its setup pose; attachments stay as they are.</summary>
    internal void ResetAnimatedPose()
    {
        SetBonesToSetupPose();
        foreach (var slot in _slots)
        {
            slot.Color = slot.Data.Color;
        }
    }
}
