using Boltfall.Engine.Core;

namespace Norvale_UI;

/// <summary>A screen's open and close motion.</summary>
public interface ITweenAction
{
    /// <summary>Puts the screen in its start pose.</summary>
    void TweenSet(Transform t);

    void PlayTween(Action? complete);

    void CloseTween(Action? complete);
}
