/*
 * Ties the blinking to the node's active state: OnIndicator only switches the node, OnEnable
 * starts a new blink sequence and OnDisable kills it. Without an Image the node is still shown and
 * hidden, but nothing blinks.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>A blinking marker: hidden at first, and blinking between two alphas whenever it is shown.</summary>
public sealed class Indicator : Component
{
    public float blinkDuration = 0.5f;

    public float minAlpha = 0.2f;

    public float maxAlpha = 1f;

    private Image? _image;
    private Sequence? _blink;

    protected override void OnCreate()
    {
        _image = Node.GetComponent<Image>();
        Node.SetActive(false);
    }

    public void OnIndicator(bool show) => Node.SetActive(show);

    protected override void OnEnable()
    {
        _blink?.Kill();
        if (_image is not { } image)
        {
            return;
        }
        // Each step scales this fixed colour, not the image's current one, so the fades do not
        // build up and darken it over time.
        var opaque = image.Color.WithAlpha(1f);
        Tween Fade(float to) => Scene.Tweens.To(() => image.Color.A / 255f, a => image.Color = opaque * a, to, blinkDuration);
        // One pass lasts twice blinkDuration, 1 second by default, and the loop then plays it
        // backwards.
        _blink = Scene.Tweens.Sequence(Node).Append(Fade(minAlpha)).Append(Fade(maxAlpha)).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    protected override void OnDisable()
    {
        _blink?.Kill();
        _blink = null;
    }
}
