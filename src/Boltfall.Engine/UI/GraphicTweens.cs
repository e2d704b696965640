using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>Tweens of a graphic's colour, run by the runner of its node's scene and bound to the node.</summary>
public static class GraphicTweens
{
    /// <summary>
    /// Tweens the alpha alone, 0 to 1, keeping the hue the colour has when the fade starts: every frame scales that
    /// hue, so an endless fade back and forth never drifts by rounding. A graphic fully clear at the start has no hue
    /// left and stays clear.
    /// </summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        var hue = graphic.Color;
        return graphic.Scene.Tweens.To(
            () =>
            {
                hue = graphic.Color; // read once, as the fade starts
                return hue.A / 255f;
            },
            a => graphic.Color = hue.WithAlpha(a), alpha, duration, graphic.Node);
    }

    /// <summary>
    /// Tweens the alpha from where it stands to <paramref name="alpha"/>, the graphic showing <paramref name="hue"/>
    /// (taken opaque) at each step: the way to fade in a graphic that is fully clear, whose own colour holds no hue.
    /// </summary>
    public static Tween FadeTo(this Graphic graphic, Color hue, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        var opaque = hue.WithAlpha(1f);
        return graphic.Scene.Tweens.To(() => graphic.Color.A / 255f, a => graphic.Color = opaque.WithAlpha(a), alpha, duration, graphic.Node);
    }
}
