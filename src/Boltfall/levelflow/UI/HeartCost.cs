/// <summary>Whether leaving or retrying a level now takes a heart: not while hearts are unlimited, and not when none is left.</summary>
public static class HeartCost
{
    public static bool IsUnlimited => HeartSystem.Instance?.IsUnlimited == true;

    public static bool Applies => !IsUnlimited && Data.Player?.Heart.Value >= 1;

    /// <summary>Takes one heart unless hearts are unlimited or none is left, and saves at once so a crash cannot give it back.</summary>
    public static void Spend()
    {
        if (!Applies || Data.Player is not { } player)
        {
            return;
        }
        player.Heart.Value--;
        Data.Instance?.SaveAllData();
    }
}
