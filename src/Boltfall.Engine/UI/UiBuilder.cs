using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// Fluent set-up of one UI node: its rect, then the components it carries. Each call returns the same
/// builder; <see cref="Get{T}"/> hands back a component that was added.
/// </summary>
public readonly struct UiBuilder(Node node)
{
    public Node Node { get; } = node;

    public RectTransform Rect => Node.RectTransform;

    /// <summary>Both anchors at one normalised point of the parent.</summary>
    public UiBuilder Anchor(Vector2 point) => Anchor(point, point);

    public UiBuilder Anchor(Vector2 min, Vector2 max)
    {
        Rect.AnchorMin = min;
        Rect.AnchorMax = max;
        return this;
    }

    public UiBuilder Pivot(Vector2 pivot)
    {
        Rect.Pivot = pivot;
        return this;
    }

    /// <summary>The size delta: the full size under point anchors, the growth beyond the anchors otherwise.</summary>
    public UiBuilder Size(float width, float height)
    {
        Rect.SizeDelta = new Vector2(width, height);
        return this;
    }

    public UiBuilder Position(float x, float y)
    {
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Covers the parent, reaching <paramref name="overhang"/> pixels beyond each edge.</summary>
    public UiBuilder Stretch(float overhang = 0f)
    {
        Rect.Stretch(overhang);
        return this;
    }

    public UiBuilder Image(Sprite? sprite, Color color, ImageType type = ImageType.Simple)
    {
        Node.AddComponent(new Image { Sprite = sprite, Color = color, ImageType = type });
        return this;
    }

    public UiBuilder Text(Font? font, string value, float fontSize, Color color)
    {
        Node.AddComponent(new Text { Font = font, Value = value, FontSize = fontSize, Color = color });
        return this;
    }

    public UiBuilder Button(Action? onClick = null)
    {
        var button = Node.AddComponent(new Button());
        if (onClick is not null)
        {
            button.OnClick += onClick;
        }
        return this;
    }

    /// <summary>A canvas of its own, drawn at <paramref name="sortOrder"/> whether it is nested or a root.</summary>
    public UiBuilder Canvas(int sortOrder)
    {
        Node.AddComponent(new Canvas { SortOrder = sortOrder, OverrideSorting = true });
        return this;
    }

    public UiBuilder Group(float alpha = 1f)
    {
        Node.AddComponent(new CanvasGroup { Alpha = alpha });
        return this;
    }

    /// <summary>Adjusts a component added earlier, for settings the shorthand calls leave out.</summary>
    public UiBuilder With<T>(Action<T> configure) where T : Component
    {
        configure(Get<T>());
        return this;
    }

    /// <summary>Builds a child node and stays on this one.</summary>
    public UiBuilder Child(string name, Action<UiBuilder> build)
    {
        build(Ui.Panel(Node, name));
        return this;
    }

    public T Get<T>() where T : Component =>
        Node.GetComponent<T>() ?? throw new InvalidOperationException($"Node '{Node.Name}' has no {typeof(T).Name}.");
}
