using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>Tints a slot: each key is the slot's colour with alpha (straight), replacing its setup colour.</summary>
public sealed class ColorTimeline : CurveTimeline<Color>
{
    internal ColorTimeline(AnimationClip clip, SlotData slot) : base(clip, TweenMath.Lerp) => Slot = slot;

    public SlotData Slot { get; }

    internal override void Apply(Skeleton skeleton, float time)
    {
        if (TryEvaluate(time, out var color))
        {
            skeleton.Slots[Slot.Index].Color = color;
        }
    }
}
