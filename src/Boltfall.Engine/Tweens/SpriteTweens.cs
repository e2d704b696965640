using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tweens;

/// <summary>Tweens of a sprite's colour, run by the runner of its node's scene and bound to the node.</summary>
public static class SpriteTweens
{
    /// <summary>
    /// Tweens the alpha alone, 0 to 1, keeping the colour: a sprite that fades out stays its own colour instead of
    /// darkening on the way, as a tween to a transparent black would make it.
    /// </summary>
    public static Tween FadeTo(this SpriteRenderer renderer, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var runner = renderer.Node.Scene?.Tweens
            ?? throw new InvalidOperationException($"Node '{renderer.Node.Name}' is in no scene, so no runner can play its tweens.");
        return runner.To(() => renderer.Color.A / 255f, a => renderer.Color = new Color(renderer.Color, MathHelper.Clamp(a, 0f, 1f)), alpha, duration, renderer.Node);
    }
}
