using Boltfall.Engine.Tweens;

namespace Boltfall.Engine.UI;

public static class CanvasGroupTweens
{
    /// <summary>Fades the group's alpha, bound to its node and run by its scene.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        group.Scene.Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration, group.Node);
}
