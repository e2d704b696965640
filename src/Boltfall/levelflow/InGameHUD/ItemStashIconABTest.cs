using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

/// <summary>
/// The stash button's icon under the remote "is_use_hole" test: while the flag is on the stash shows holes instead
/// of slots, and the icon becomes the hole, a little larger and raised within its place; with the flag off the icon
/// keeps its own look.
/// </summary>
public sealed class ItemStashIconABTest : Component
{
    public const float HoleSize = 150f;
    public const float HoleHeight = 10f;

    /// <summary>The picture used instead of the icon while the flag is on.</summary>
    public Sprite? _holeSprite;

    private Image? _imgIcon;

    protected override void OnStart()
    {
        _imgIcon = GetComponent<Image>();
        if (!AppServicesCore.Instance.Remote.IsHole || _imgIcon is null)
        {
            return;
        }
        var rect = Node.RectTransform;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, HoleHeight);
        rect.SizeDelta = new Vector2(HoleSize, HoleSize);
        _imgIcon.Sprite = _holeSprite;
    }
}
