/// <summary>
/// The amounts granted and saved whose icons have not all landed, per counter. A grant is written to the player's
/// data at once, so nothing is lost to its animation; the counters on screen show the saved value less what is
/// still on its way, and so rise as the icons land.
/// </summary>
public static class PendingRewards
{
    /// <summary>Raised with the counter whose pending amount changed.</summary>
    public static event Action<ItemType>? OnChanged
    {
        add => GameStatics.Slot<Ledger>().Changed += value;
        remove => GameStatics.Slot<Ledger>().Changed -= value;
    }

    /// <summary>What is still on its way to the counter of <paramref name="counter"/>.</summary>
    public static long Of(ItemType counter) => GameStatics.Slot<Ledger>().Pending.GetValueOrDefault(counter);

    /// <summary>The value the counter shows: the saved one less what is still on its way.</summary>
    public static long Shown(ItemType counter, long saved) => saved - Of(counter);

    internal static void Hold(ItemType counter, long amount) => Change(counter, amount);

    internal static void Release(ItemType counter, long amount) => Change(counter, -amount);

    private static void Change(ItemType counter, long amount)
    {
        if (amount == 0)
        {
            return;
        }
        var ledger = GameStatics.Slot<Ledger>();
        ledger.Pending[counter] = ledger.Pending.GetValueOrDefault(counter) + amount;
        ledger.Changed?.Invoke(counter);
    }

    private sealed class Ledger
    {
        public readonly Dictionary<ItemType, long> Pending = [];
        public Action<ItemType>? Changed;
    }
}
