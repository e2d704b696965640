using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>What both screen motions share: a sequence on unscaled time and the screen's canvas group.</summary>
internal static class ScreenMotion
{
    /// <summary>Screens animate on unscaled time, so they move while the game is paused by a time scale of 0.</summary>
    public static Sequence Sequence(Transform t) =>
        t.Node.Scene!.Tweens.Sequence(t.Node).SetTimeBase(TimeBase.Unscaled);

    public static CanvasGroup GroupOf(Transform t) =>
        t.Node.GetComponent<CanvasGroup>() ?? t.Node.AddComponent<CanvasGroup>();
}
