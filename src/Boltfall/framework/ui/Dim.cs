using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Norvale_UI;

/// <summary>The darkened backdrop placed just behind a screen that asks for one.</summary>
public sealed class Dim : Component
{
    public const string UI_LAYER = "UI";
    public const int PADDING = -20;

    private Image? _image;
    private Canvas? _canvas;

    public Canvas Canvas => _canvas ?? throw new InvalidOperationException("The dim has not been set up.");

    /// <summary>A dim template: a stretched black image with its own canvas, catching every tap behind the screen.</summary>
    public static Dim CreateTemplate()
    {
        var node = new Node(nameof(Dim), ui: true);
        node.AddComponent<Image>();
        node.AddComponent<Canvas>();
        return node.AddComponent<Dim>();
    }

    protected override void OnCreate()
    {
        Node.Layer = GameLayers.NameToLayer(UI_LAYER);
        _image = Node.GetComponent<Image>();
        if (_image is not null)
        {
            _image.Color = Color.Black * 0.8f;
        }
        _canvas = Node.GetComponent<Canvas>();
        if (_canvas is not null)
        {
            _canvas.OverrideSorting = true;
        }
    }

    /// <summary>Covers the parent with 20 pixels to spare on every side.</summary>
    public void SetDim()
    {
        var rect = Node.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.LocalPosition = Vector3.Zero;
        rect.LocalScale = Vector3.One;
        rect.OffsetMin = new Vector2(PADDING, PADDING);
        rect.OffsetMax = new Vector2(-PADDING, -PADDING);
    }
}
