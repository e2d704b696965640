using System.Globalization;
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

/// <summary>
/// The HUD's heart counter: the heart service's two texts, the count (or the unlimited time) in its own text and the
/// countdown in <see cref="remainTimeText"/>. A count shows less the hearts still flying to it, so it rises as they
/// land; the plus shows while a limited count is below 5.
/// </summary>
public sealed class HeartViewer : Component
{
    // The normal maximum of the heart settings' default: the plus offers a refill below it.
    private const int PlusBelow = 5;

    public Node? plusIcon;
    public Text? remainTimeText;

    private Text? _heartValue;
    private string? _heartText;
    private long _heldBack;
    private bool _wasUnlimited;

    protected override void OnCreate() => _heartValue = GetComponent<Text>();

    protected override void OnEnable()
    {
        HeartDisplayManager.OnHeartDisplayChanged += UpdateHeartText;
        HeartDisplayManager.OnRemainTimeChanged += UpdateRemainTimeText;
        PendingRewards.OnChanged += OnPendingChanged;
        if (Data.Player is { } player)
        {
            UpdateHeartText(player.Heart.Value.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnDisable()
    {
        HeartDisplayManager.OnHeartDisplayChanged -= UpdateHeartText;
        HeartDisplayManager.OnRemainTimeChanged -= UpdateRemainTimeText;
        PendingRewards.OnChanged -= OnPendingChanged;
    }

    /// <summary>Shows the count text, a count less the hearts still flying here. The same text again, as every frame brings it, costs nothing.</summary>
    public void UpdateHeartText(string text)
    {
        var unlimited = HeartSystem.Instance?.IsUnlimited ?? false;
        var heldBack = PendingRewards.Of(ItemType.Heart);
        if (text == _heartText && heldBack == _heldBack && unlimited == _wasUnlimited)
        {
            return;
        }
        (_heartText, _heldBack, _wasUnlimited) = (text, heldBack, unlimited);
        var isCount = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count);
        if (isCount)
        {
            count = (int)Math.Max(0, count - heldBack);
        }
        if (_heartValue is not null)
        {
            _heartValue.Value = isCount ? count.ToString(CultureInfo.InvariantCulture) : text;
        }
        plusIcon?.SetActive(!unlimited && isCount && count < PlusBelow);
    }

    public void UpdateRemainTimeText(string text)
    {
        if (remainTimeText is not null)
        {
            remainTimeText.Value = text;
        }
    }

    private void OnPendingChanged(ItemType counter)
    {
        if (counter == ItemType.Heart && _heartText is not null)
        {
            UpdateHeartText(_heartText);
        }
    }
}
