using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;

namespace Boltfall.Engine.UI;

/// <summary>Tweens of a UI rectangle's place among its anchors, run by the runner of its node's scene and bound to the node.</summary>
public static class RectTransformTweens
{
    /// <summary>Tweens the anchored x alone, reading y every frame, so a y move may run beside it.</summary>
    public static Tween AnchorPosXTo(this RectTransform rect, float x, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var node = rect.Node;
        var scene = node.Scene ?? throw new InvalidOperationException($"Node '{node.Name}' is not in a scene.");
        return scene.Tweens.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, duration, node);
    }
}
