using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>The shape of a skeleton file, as Newtonsoft reads it; <see cref="SkeletonJson"/> checks and builds from it.</summary>
internal static class SkeletonJsonModel
{
    internal sealed class Document
    {
        public BoneJson?[]? Bones { get; set; }

        public SlotJson?[]? Slots { get; set; }

        /// <summary>Skin name, then slot name, then attachment name.</summary>
        public Dictionary<string, Dictionary<string, Dictionary<string, AttachmentJson?>?>?>? Skins { get; set; }

        public Dictionary<string, EventJson?>? Events { get; set; }

        public Dictionary<string, ClipJson?>? Animations { get; set; }
    }

    /// <summary>A place relative to a parent: position, degrees and scale.</summary>
    internal abstract class PoseJson
    {
        public float X { get; set; }

        public float Y { get; set; }

        public float Rotation { get; set; }

        public float ScaleX { get; set; } = 1f;

        public float ScaleY { get; set; } = 1f;

        public Vector2 Position => new(X, Y);

        public Vector2 Scale => new(ScaleX, ScaleY);
    }

    internal sealed class BoneJson : PoseJson
    {
        public string? Name { get; set; }

        public string? Parent { get; set; }
    }

    internal sealed class SlotJson
    {
        public string? Name { get; set; }

        public string? Bone { get; set; }

        public string? Attachment { get; set; }

        public string? Color { get; set; }
    }

    internal sealed class AttachmentJson : PoseJson
    {
        /// <summary>The sprite's name for the resolver; the attachment's own name when absent.</summary>
        public string? Sprite { get; set; }
    }

    internal sealed class EventJson
    {
        public int Int { get; set; }

        public float Float { get; set; }

        public string? String { get; set; }
    }

    internal sealed class ClipJson
    {
        /// <summary>Seconds; the time of the last key or event when absent.</summary>
        public float? Duration { get; set; }

        public Dictionary<string, BoneTimelinesJson?>? Bones { get; set; }

        public Dictionary<string, SlotTimelinesJson?>? Slots { get; set; }

        public EventKeyJson?[]? Events { get; set; }
    }

    internal sealed class BoneTimelinesJson
    {
        public VectorKeyJson?[]? Translate { get; set; }

        public FloatKeyJson?[]? Rotate { get; set; }

        public VectorKeyJson?[]? Scale { get; set; }
    }

    internal sealed class SlotTimelinesJson
    {
        public ColorKeyJson?[]? Color { get; set; }
    }

    internal abstract class KeyJson
    {
        public float Time { get; set; }

        public string? Ease { get; set; }
    }

    /// <summary>A missing coordinate is the timeline's neutral value: 0 for a move, 1 for a scale.</summary>
    internal sealed class VectorKeyJson : KeyJson
    {
        public float? X { get; set; }

        public float? Y { get; set; }
    }

    internal sealed class FloatKeyJson : KeyJson
    {
        public float Value { get; set; }
    }

    internal sealed class ColorKeyJson : KeyJson
    {
        public string? Color { get; set; }
    }

    internal sealed class EventKeyJson
    {
        public float Time { get; set; }

        public string? Name { get; set; }

        public int? Int { get; set; }

        public float? Float { get; set; }

        public string? String { get; set; }
    }
}
