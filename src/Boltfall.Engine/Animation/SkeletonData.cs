namespace Boltfall.Engine.Animation;

/// <summary>
/// The shared, unchanging description of a skeleton: a tree of bones, slots in draw order, skins, events and
/// clips. Build it in code or read it with <see cref="SkeletonJson"/>; each <see cref="Skeleton"/> poses its own copy.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly List<BoneData> _bones = [];
    private readonly List<SlotData> _slots = [];
    private readonly List<Skin> _skins = [];
    private readonly List<EventData> _events = [];
    private readonly List<AnimationClip> _animations = [];

    public SkeletonData(string name)
    {
        Name = name;
        DefaultSkin = new Skin(DefaultSkinName);
        _skins.Add(DefaultSkin);
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => _bones;

    /// <summary>In draw order.</summary>
    public IReadOnlyList<SlotData> Slots => _slots;

    /// <summary>The default skin first.</summary>
    public IReadOnlyList<Skin> Skins => _skins;

    /// <summary>Where every skin falls back for attachments it does not hold.</summary>
    public Skin DefaultSkin { get; }

    public IReadOnlyList<EventData> Events => _events;

    public IReadOnlyList<AnimationClip> Animations => _animations;

    /// <summary>Adds a bone; the first bone added is the root and every later one needs a parent of this skeleton.</summary>
    public BoneData AddBone(string name, BoneData? parent = null)
    {
        CheckNew(_bones, name, "bone");
        if (parent is null ? _bones.Count > 0 : FindBone(parent.Name) != parent)
        {
            throw new ArgumentException(parent is null
                ? $"Bone '{name}' of skeleton '{Name}' needs a parent: only the first bone is the root."
                : $"The parent '{parent.Name}' of bone '{name}' is not a bone of skeleton '{Name}'.", nameof(parent));
        }
        var bone = new BoneData(_bones.Count, name, parent);
        _bones.Add(bone);
        return bone;
    }

    /// <summary>Adds a slot on top of the ones before it.</summary>
    public SlotData AddSlot(string name, BoneData bone, string? attachmentName = null)
    {
        CheckNew(_slots, name, "slot");
        if (FindBone(bone.Name) != bone)
        {
            throw new ArgumentException($"Bone '{bone.Name}' of slot '{name}' is not a bone of skeleton '{Name}'.", nameof(bone));
        }
        var slot = new SlotData(_slots.Count, name, bone, attachmentName);
        _slots.Add(slot);
        return slot;
    }

    public Skin AddSkin(string name) => Add(_skins, new Skin(name), "skin");

    public EventData AddEvent(EventData data) => Add(_events, data, "event");

    public EventData AddEvent(string name) => AddEvent(new EventData(name));

    public AnimationClip AddAnimation(string name, float duration) => Add(_animations, new AnimationClip(this, name, duration), "clip");

    public BoneData? FindBone(string name) => Find(_bones, name);

    public SlotData? FindSlot(string name) => Find(_slots, name);

    public Skin? FindSkin(string name) => Find(_skins, name);

    public EventData? FindEvent(string name) => Find(_events, name);

    public AnimationClip? FindAnimation(string name) => Find(_animations, name);

    public override string ToString() => Name;

    private T Add<T>(List<T> items, T item, string kind) where T : class, INamed
    {
        CheckNew(items, item.Name, kind);
        items.Add(item);
        return item;
    }

    private void CheckNew<T>(List<T> items, string name, string kind) where T : class, INamed
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Find(items, name) is not null)
        {
            throw new ArgumentException($"Skeleton '{Name}' already has a {kind} named '{name}'.", nameof(name));
        }
    }

    private static T? Find<T>(List<T> items, string name) where T : class, INamed
    {
        foreach (var item in items)
        {
            if (item.Name == name)
            {
                return item;
            }
        }
        return null;
    }
}
