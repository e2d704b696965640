using Boltfall.Engine.Tweens;

namespace Boltfall.Engine.Animation;

/// <summary>A value at a time of a clip; <see cref="Ease"/> shapes the approach from the key before.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease);
