using Boltfall.Engine.Tweens;

namespace Boltfall.Engine.UI;

public static class LayoutElementTweens
{
    /// <summary>Tweens the element's share of its row's room; the row lays itself out anew every frame, so the share animates.</summary>
    public static Tween FlexibleWidthTo(this LayoutElement element, float weight, float duration)
    {
        ArgumentNullException.ThrowIfNull(element);
        return element.Scene.Tweens.To(() => element.FlexibleWidth, w => element.FlexibleWidth = w, weight, duration, element.Node);
    }
}
