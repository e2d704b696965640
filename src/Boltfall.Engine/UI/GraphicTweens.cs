using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;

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
}
