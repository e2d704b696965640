/*
 * Chooses the sprite from LanguageDropBox.CurrentLangCode each time the component is enabled.
 * OnCreate finds the Image on the same node and copies the four sprite fields into a map, so a
 * field set after that has no effect. OnEnable reads only the map, and does nothing when the Image
 * was missing.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Norvale_UI;

/// <summary>Shows one of four pictures by the current language, at the picture's own size.</summary>
public sealed class LocalizedImage : Component
{
    /// <summary>Canvas pixels per world unit of a sprite, as images draw them.</summary>
    private const float CanvasPixelsPerUnit = 100f;

    public Sprite? _kr;
    public Sprite? _en;
    public Sprite? _jp;
    public Sprite? _tw;

    private Image? _image;
    private Dictionary<LangCodes, Sprite?>? _spriteLocalizedMap;

    protected override void OnCreate()
    {
        _image = Node.GetComponent<Image>();
        if (_image is null)
        {
            Log.Error("LocalizedImage: Image component not found.");
            return;
        }
        _spriteLocalizedMap = new Dictionary<LangCodes, Sprite?>
        {
            [LangCodes.En] = _en,
            [LangCodes.Kr] = _kr,
            [LangCodes.Jp] = _jp,
            [LangCodes.Tw] = _tw,
        };
    }

    protected override void OnEnable()
    {
        if (_image is null || _spriteLocalizedMap is null)
        {
            return;
        }
        if (!_spriteLocalizedMap.TryGetValue(LanguageDropBox.CurrentLangCode, out var sprite))
        {
            Log.Error("LocalizedImage: Sprite not found for current language.");
            return;
        }
        _image.Sprite = sprite;
        // A language whose field is unset is still in the map, with null: the image then loses its
        // sprite but keeps its former size.
        if (sprite is not null)
        {
            // A sprite of 2.56 by 1.28 units gives 256 by 128 canvas pixels.
            _image.RectTransform.SizeDelta = sprite.Size * CanvasPixelsPerUnit;
        }
    }
}
