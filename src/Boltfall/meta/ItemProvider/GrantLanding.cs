/// <summary>
/// One grant on its way to its counter: the amount held back from the counter, given back share by share as its
/// icons land (all of what is left when the flight ends), and the caller's completion run once at the end.
/// </summary>
internal sealed class GrantLanding(ItemType counter, long amount, int icons, Action complete)
{
    private long _released;
    private bool _finished;

    /// <summary>The share of the amount due once <paramref name="landed"/> of the icons have landed.</summary>
    public void Land(int landed)
    {
        if (_finished)
        {
            return;
        }
        var due = amount * Math.Min(landed, icons) / Math.Max(1, icons);
        PendingRewards.Release(counter, due - _released);
        _released = due;
    }

    public void Finish()
    {
        if (_finished)
        {
            return;
        }
        _finished = true;
        PendingRewards.Release(counter, amount - _released);
        _released = amount;
        complete();
    }
}
