using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// A field showing the chosen one of its options; a tap opens the list of options over everything else, a tap on a
/// row chooses it and a tap anywhere else closes the list. Rows are named <c>Option_0</c>, <c>Option_1</c>... in
/// option order. Choosing another value, by a row or through <see cref="Value"/>, raises <see cref="OnValueChanged"/>.
/// </summary>
public class Dropdown : Component, IPointerClickHandler
{
    /// <summary>The open list's canvas order: above every screen.</summary>
    public const int ListSortOrder = 30000;

    private int _value;
    private Node? _list;
    private Node? _blocker;

    public List<string> Options { get; } = [];

    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }

    public bool Interactable { get; set; } = true;

    public DropdownStyle Style { get; set; } = new();

    /// <summary>The chosen option's index, kept within the options; setting another one refreshes the caption and notifies.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => _list is not null;

    /// <summary>The open list, while it is shown.</summary>
    public Node? List => _list;

    public event Action<int>? OnValueChanged;

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Shows the chosen option's text in the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is { } caption)
        {
            caption.Value = _value >= 0 && _value < Options.Count ? Options[_value] : "";
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsExpanded)
        {
            Hide();
        }
        else if (Interactable)
        {
            Show();
        }
    }

    /// <summary>Opens the list under the field, or above it where the frame has no room below.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0)
        {
            return;
        }
        _blocker = BuildBlocker();
        var style = Style;
        var field = Node.RectTransform;
        var height = Options.Count * style.RowHeight + 2f * style.Padding;
        var list = Ui.Panel(Node, "Dropdown List").Size(field.Size.X, height).Canvas(ListSortOrder)
            .Image(style.ListSprite, style.ListColor, style.ListSprite is null ? ImageType.Simple : ImageType.Sliced);
        var below = field.TransformPoint(new Vector2(0f, field.Rect.Y)).Y - style.Gap - height >= -ReferenceFrame.Height / 2f;
        list.Anchor(new Vector2(0.5f, below ? 0f : 1f)).Pivot(new Vector2(0.5f, below ? 1f : 0f)).Position(0f, below ? -style.Gap : style.Gap);
        for (var i = 0; i < Options.Count; i++)
        {
            BuildRow(list.Node, i, style);
        }
        _list = list.Node;
    }

    public void Hide()
    {
        _list?.Destroy();
        _blocker?.Destroy();
        _list = null;
        _blocker = null;
    }

    protected internal override void OnDisable() => Hide();

    private void BuildRow(Node list, int index, DropdownStyle style)
    {
        var color = index == _value ? style.SelectedRowColor : style.RowColor;
        var row = Ui.Panel(list, $"Option_{index}")
            .Anchor(new Vector2(0f, 1f), new Vector2(1f, 1f)).Pivot(new Vector2(0.5f, 1f))
            .Size(-2f * style.Padding, style.RowHeight).Position(0f, -style.Padding - index * style.RowHeight)
            .Image(style.RowSprite, color, style.RowSprite is null ? ImageType.Simple : ImageType.Sliced)
            .Button(() => Choose(index))
            .With<Button>(b => b.PressDepth = 0f);
        row.Child("Label", label => label.Stretch(-style.Padding).Text(style.Font, Options[index], style.FontSize, style.TextColor)
            .With<Text>(t => t.AutoSize = true));
    }

    /// <summary>A clear cover of the whole frame, just under the list, that closes the list when tapped.</summary>
    private Node BuildBlocker()
    {
        var root = Node;
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is not null)
            {
                root = node;
            }
        }
        return Ui.Panel(root, "Blocker").Stretch().Canvas(ListSortOrder - 1).Image(null, Color.Transparent)
            .Button(Hide).With<Button>(b => b.PressDepth = 0f).Node;
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }

    private void Set(int value, bool notify)
    {
        var clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (clamped == _value)
        {
            RefreshShownValue();
            return;
        }
        _value = clamped;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged?.Invoke(clamped);
        }
    }
}
