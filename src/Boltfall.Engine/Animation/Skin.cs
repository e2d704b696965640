namespace Boltfall.Engine.Animation;

/// <summary>
/// A set of attachments by slot and attachment name. A skeleton looks a name up in its skin first and
/// then in the data's default skin, so a skin only holds what it changes.
/// </summary>
public sealed class Skin(string name) : INamed
{
    private readonly Dictionary<(int Slot, string Name), SpriteAttachment> _attachments = [];

    public string Name { get; } = name;

    /// <summary>Puts an attachment in the slot under the attachment's name, replacing one of that name.</summary>
    public void SetAttachment(SlotData slot, SpriteAttachment attachment) => _attachments[(slot.Index, attachment.Name)] = attachment;

    public SpriteAttachment? GetAttachment(SlotData slot, string name) => GetAttachment(slot.Index, name);

    internal SpriteAttachment? GetAttachment(int slotIndex, string name) =>
        _attachments.GetValueOrDefault((slotIndex, name));

    internal bool HasAttachment(string name)
    {
        foreach (var key in _attachments.Keys)
        {
            if (key.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    public override string ToString() => Name;
}
