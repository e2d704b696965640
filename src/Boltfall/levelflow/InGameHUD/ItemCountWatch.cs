using Serilog;

/// <summary>
/// Follows one item's count for a badge: the saved count less what is still flying to it, never below none, shown
/// at once and again on every change of either.
/// </summary>
internal sealed class ItemCountWatch(ItemType type, Action<int> show)
{
    private ObservableValue<short>? _count;

    /// <summary>Shows the count and follows it; a type that is no level item is logged, shows none and follows nothing.</summary>
    public void Begin(ILogger log)
    {
        End();
        _count = ItemCount.Of(type);
        if (_count is null)
        {
            if (!ItemCount.IsLevelItem(type))
            {
                log.Error("Unhandled ItemType: {0}", type.ToString());
            }
            show(0);
            return;
        }
        _count.OnValueChanged += OnCountChanged;
        PendingRewards.OnChanged += OnPendingChanged;
        Show();
    }

    public void End()
    {
        if (_count is null)
        {
            return;
        }
        _count.OnValueChanged -= OnCountChanged;
        PendingRewards.OnChanged -= OnPendingChanged;
        _count = null;
    }

    private void OnCountChanged(short count) => Show();

    private void OnPendingChanged(ItemType counter)
    {
        if (counter == type)
        {
            Show();
        }
    }

    private void Show()
    {
        if (_count is not null)
        {
            show((int)Math.Max(0, PendingRewards.Shown(type, _count.Value)));
        }
    }
}
