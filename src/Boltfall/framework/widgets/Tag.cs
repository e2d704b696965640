/*
 * Animates a tab between its selected look and the resting scale and height captured at creation,
 * swapping the sprite at once.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>A tab's label: selected, it takes its first sprite, grows its icon and rises; unselected, it goes back.</summary>
public sealed class Tag : Component
{
    public Image? icon;

    public Sprite?[] tagSprites = [];

    private float _iconScale = 1f;
    private float _defaultY;
    private Image? _image;

    protected override void OnCreate()
    {
        _iconScale = icon?.Transform.LocalScale.X ?? 1f;
        _defaultY = Transform.LocalPosition.Y;
        _image = Node.GetComponent<Image>();
    }

    public void OnSelect(bool enable, float moveDistance)
    {
        // Needs at least two sprites, selected first; with fewer the image stays as it is, but the
        // tweens still run.
        if (_image is not null && tagSprites is [var selected, var unselected, ..])
        {
            _image.Sprite = enable ? selected : unselected;
        }
        icon?.Transform.ScaleTo(enable ? 1.2f : _iconScale, enable ? 0.3f : 0.4f).SetEase(Ease.InOutQuad);
        // The distance is a target height, not an offset: resting at 10 with 30 passed, the tab
        // ends at 30, not 40.
        Transform.LocalMoveYTo(enable ? moveDistance : _defaultY, 0.3f).SetEase(Ease.InOutQuad);
    }
}
