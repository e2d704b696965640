using System.Globalization;
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

/// <summary>
/// A HUD counter of a saved amount: its own text shows the amount as a plain integer, less what is still flying to
/// it, so it rises as reward icons land. It shows whenever it is shown (a change while it was hidden is not missed) and
/// on every change of either.
/// </summary>
public abstract class CounterViewer : Component
{
    private Text? _value;
    private ObservableValue<long>? _watched;

    /// <summary>The counter's item, whose rewards on their way are held back.</summary>
    protected abstract ItemType Counter { get; }

    /// <summary>The saved amount it shows, or none without a player record.</summary>
    protected abstract ObservableValue<long>? Amount(PlayerData player);

    protected override void OnCreate() => _value = GetComponent<Text>();

    protected override void OnEnable()
    {
        _watched = Data.Player is { } player ? Amount(player) : null;
        if (_watched is not null)
        {
            _watched.OnValueChanged += OnAmountChanged;
        }
        PendingRewards.OnChanged += OnPendingChanged;
        Show();
    }

    protected override void OnDisable()
    {
        if (_watched is not null)
        {
            _watched.OnValueChanged -= OnAmountChanged;
            _watched = null;
        }
        PendingRewards.OnChanged -= OnPendingChanged;
    }

    private void OnAmountChanged(long amount) => Show();

    private void OnPendingChanged(ItemType counter)
    {
        if (counter == Counter)
        {
            Show();
        }
    }

    private void Show()
    {
        if (_value is not null && _watched is not null)
        {
            _value.Value = PendingRewards.Shown(Counter, _watched.Value).ToString(CultureInfo.InvariantCulture);
        }
    }
}
