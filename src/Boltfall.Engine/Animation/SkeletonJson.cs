using System.Globalization;
using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;
using Newtonsoft.Json;
using static Boltfall.Engine.Animation.SkeletonJsonModel;

namespace Boltfall.Engine.Animation;

/// <summary>
/// Reads a skeleton file (content/animations/NAME.json). Units are world units, degrees and seconds; y is up;
/// colours are "rrggbb" or "rrggbbaa" hex, straight alpha; eases are <see cref="Ease"/> names (Linear when absent).
/// <code>
/// {
///   "bones": [ { "name": "root" }, { "name": "head", "parent": "root", "x": 0, "y": 0.2, "rotation": 0, "scaleX": 1, "scaleY": 1 } ],
///   "slots": [ { "name": "body", "bone": "head", "attachment": "body", "color": "ffffffff" } ],
///   "skins": { "default": { "body": { "body": { "sprite": "art/screw.svg", "x": 0, "y": 0, "rotation": 0, "scaleX": 1, "scaleY": 1 } } },
///              "red": { "body": { "body": { "sprite": "art/screw_red.svg" } } } },
///   "events": { "action": { "int": 0, "float": 0, "string": null } },
///   "animations": {
///     "pull": {
///       "duration": 0.5,
///       "bones": { "head": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "y": 0.3, "ease": "OutQuad" } ],
///                            "rotate": [ { "time": 0, "value": 0 }, { "time": 0.5, "value": 90 } ],
///                            "scale": [ { "time": 0.25, "x": 1.2, "y": 0.8 } ] } },
///       "slots": { "body": { "color": [ { "time": 0, "color": "ffffffff" }, { "time": 0.5, "color": "ffffff00" } ] } },
///       "events": [ { "time": 0.4, "name": "action", "int": 1 } ]
///     }
///   }
/// }
/// </code>
/// Bone keys are offsets from the setup pose (a scale key multiplies it); a key's ease shapes the approach to it;
/// a clip's duration, when absent, is the time of its last key or event. An attachment's "sprite" (its own name
/// when absent) is handed to the caller's resolver. Unknown fields, unknown names and keys out of time order are errors.
/// </summary>
public static class SkeletonJson
{
    /// <summary>
    /// Builds skeleton data named after <paramref name="source"/>'s file name. Any problem is a
    /// <see cref="ContentLoadException"/> naming the source and the place in the file.
    /// </summary>
    public static SkeletonData Parse(string json, string source, Func<string, Sprite> sprites)
    {
        Document? document;
        try
        {
            document = CheckedJson.Deserialize<Document>(json, StrictJson.Settings);
        }
        catch (JsonException error)
        {
            throw new ContentLoadException(source, $"malformed skeleton: {error.Message}", error);
        }
        if (document is null)
        {
            throw new ContentLoadException(source, "the file holds no skeleton.");
        }
        try
        {
            return Build(document, Path.GetFileNameWithoutExtension(source), sprites);
        }
        catch (Problem problem)
        {
            throw new ContentLoadException(source, problem.Message, problem.InnerException);
        }
    }

    private static SkeletonData Build(Document document, string name, Func<string, Sprite> sprites)
    {
        var data = new SkeletonData(name);
        ReadBones(data, Required(document.Bones, "bones"));
        ReadSlots(data, document.Slots ?? []);
        foreach (var (skinName, slots) in document.Skins ?? [])
        {
            var skin = skinName == SkeletonData.DefaultSkinName ? data.DefaultSkin : At($"skins.{skinName}", () => data.AddSkin(skinName));
            ReadSkin(data, skin, Required(slots, $"skins.{skinName}"), sprites);
        }
        foreach (var slot in data.Slots)
        {
            if (slot.AttachmentName is { } attachment && !data.Skins.Any(s => s.HasAttachment(attachment)))
            {
                throw new Problem($"slots.{slot.Name}: no skin has its attachment '{attachment}'.");
            }
        }
        foreach (var (eventName, values) in document.Events ?? [])
        {
            var value = Required(values, $"events.{eventName}");
            At($"events.{eventName}", () => data.AddEvent(new EventData(eventName) { Int = value.Int, Float = value.Float, String = value.String }));
        }
        foreach (var (clipName, clip) in document.Animations ?? [])
        {
            ReadClip(data, clipName, Required(clip, $"animations.{clipName}"));
        }
        return data;
    }

    private static void ReadBones(SkeletonData data, BoneJson?[] bones)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var where = $"bones[{i}]";
            var bone = Required(bones[i], where);
            var boneName = Required(bone.Name, $"{where}.name");
            BoneData? parent = bone.Parent is null ? null
                : data.FindBone(bone.Parent) ?? throw new Problem($"{where}: the parent '{bone.Parent}' is not a bone listed before it.");
            var added = At(where, () => data.AddBone(boneName, parent));
            added.Position = bone.Position;
            added.Rotation = bone.Rotation;
            added.Scale = bone.Scale;
        }
    }

    private static void ReadSlots(SkeletonData data, SlotJson?[] slots)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            var where = $"slots[{i}]";
            var slot = Required(slots[i], where);
            var slotName = Required(slot.Name, $"{where}.name");
            var boneName = Required(slot.Bone, $"{where}.bone");
            var bone = data.FindBone(boneName) ?? throw new Problem($"{where}: no bone '{boneName}'.");
            var added = At(where, () => data.AddSlot(slotName, bone, slot.Attachment));
            if (slot.Color is { } color)
            {
                added.Color = ParseColor(color, $"{where}.color");
            }
        }
    }

    private static void ReadSkin(
        SkeletonData data, Skin skin, Dictionary<string, Dictionary<string, AttachmentJson?>?> slots, Func<string, Sprite> sprites)
    {
        foreach (var (slotName, attachments) in slots)
        {
            var where = $"skins.{skin.Name}.{slotName}";
            var slot = data.FindSlot(slotName) ?? throw new Problem($"{where}: no slot '{slotName}'.");
            foreach (var (attachmentName, attachment) in Required(attachments, where))
            {
                var entry = Required(attachment, $"{where}.{attachmentName}");
                var sprite = At($"{where}.{attachmentName}", () => sprites(entry.Sprite ?? attachmentName));
                skin.SetAttachment(slot, new SpriteAttachment(attachmentName, sprite)
                {
                    Position = entry.Position,
                    Rotation = entry.Rotation,
                    Scale = entry.Scale,
                });
            }
        }
    }

    private static void ReadClip(SkeletonData data, string clipName, ClipJson clip)
    {
        var where = $"animations.{clipName}";
        var duration = clip.Duration ?? LastTime(clip);
        var added = At(where, () => data.AddAnimation(clipName, duration));
        foreach (var (boneName, timelines) in clip.Bones ?? [])
        {
            var bonePath = $"{where}.bones.{boneName}";
            var bone = data.FindBone(boneName) ?? throw new Problem($"{bonePath}: no bone '{boneName}'.");
            var keys = Required(timelines, bonePath);
            ReadKeys(added.Translate(bone), keys.Translate, $"{bonePath}.translate", static k => new Vector2(k.X ?? 0f, k.Y ?? 0f));
            ReadKeys(added.Rotate(bone), keys.Rotate, $"{bonePath}.rotate", static k => k.Value);
            ReadKeys(added.Scale(bone), keys.Scale, $"{bonePath}.scale", static k => new Vector2(k.X ?? 1f, k.Y ?? 1f));
        }
        foreach (var (slotName, timelines) in clip.Slots ?? [])
        {
            var slotPath = $"{where}.slots.{slotName}";
            var slot = data.FindSlot(slotName) ?? throw new Problem($"{slotPath}: no slot '{slotName}'.");
            var keys = Required(timelines, slotPath);
            ReadKeys(added.Color(slot), keys.Color, $"{slotPath}.color", k => ParseColor(Required(k.Color, $"{slotPath}.color"), $"{slotPath}.color"));
        }
        var events = clip.Events ?? [];
        for (var i = 0; i < events.Length; i++)
        {
            var eventPath = $"{where}.events[{i}]";
            var key = Required(events[i], eventPath);
            var eventName = Required(key.Name, $"{eventPath}.name");
            var declared = data.FindEvent(eventName) ?? throw new Problem($"{eventPath}: the event '{eventName}' is not declared in \"events\".");
            At(eventPath, () => added.AddEvent(new AnimationEvent(declared, key.Time)
            {
                Int = key.Int ?? declared.Int,
                Float = key.Float ?? declared.Float,
                String = key.String ?? declared.String,
            }));
        }
    }

    private static void ReadKeys<TKey, TValue>(CurveTimeline<TValue> timeline, TKey?[]? keys, string where, Func<TKey, TValue> value)
        where TKey : KeyJson
    {
        if (keys is null)
        {
            return;
        }
        for (var i = 0; i < keys.Length; i++)
        {
            var keyPath = $"{where}[{i}]";
            var key = Required(keys[i], keyPath);
            var ease = ParseEase(key.Ease, $"{keyPath}.ease");
            At(keyPath, () => timeline.Key(key.Time, value(key), ease));
        }
    }

    private static float LastTime(ClipJson clip)
    {
        var last = 0f;
        foreach (var timelines in (clip.Bones ?? []).Values)
        {
            last = Math.Max(last, Last(timelines?.Translate));
            last = Math.Max(last, Last(timelines?.Rotate));
            last = Math.Max(last, Last(timelines?.Scale));
        }
        foreach (var timelines in (clip.Slots ?? []).Values)
        {
            last = Math.Max(last, Last(timelines?.Color));
        }
        foreach (var key in clip.Events ?? [])
        {
            last = Math.Max(last, key?.Time ?? 0f);
        }
        return last;
    }

    private static float Last(KeyJson?[]? keys) => keys is null ? 0f : keys.Max(static k => k?.Time ?? 0f);

    private static Ease ParseEase(string? name, string where)
    {
        if (name is null)
        {
            return Ease.Linear;
        }
        return Enum.TryParse<Ease>(name, ignoreCase: false, out var ease) && ease.ToString() == name
            ? ease
            : throw new Problem($"{where}: '{name}' is not an ease ({string.Join(", ", Enum.GetNames<Ease>())}).");
    }

    private static Color ParseColor(string text, string where)
    {
        if (text.Length is 6 or 8 && uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            if (text.Length == 6)
            {
                value = (value << 8) | 0xFF;
            }
            return new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        }
        throw new Problem($"{where}: '{text}' is not a colour (rrggbb or rrggbbaa hex).");
    }

    private static T Required<T>(T? value, string where) where T : class =>
        value ?? throw new Problem($"{where} is missing.");

    /// <summary>Runs one building step, turning a refusal (the builder's, or the sprite resolver's) into a problem at that place in the file.</summary>
    private static T At<T>(string where, Func<T> build)
    {
        try
        {
            return build();
        }
        catch (Exception error) when (error is ArgumentException or KeyNotFoundException or InvalidOperationException)
        {
            throw new Problem($"{where}: {error.Message}", error);
        }
    }

    private sealed class Problem(string message, Exception? inner = null) : Exception(message, inner);
}
