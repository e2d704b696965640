/// <summary>What the run's levels came to, for whoever reports the run: whether a level was played, and its end.</summary>
public static class LevelReport
{
    public static bool Played => GameStatics.Slot<Holder>().Played;

    public static LevelOutcome Outcome => GameStatics.Slot<Holder>().Outcome;

    internal static void MarkPlayed() => GameStatics.Slot<Holder>().Played = true;

    internal static void Record(LevelOutcome outcome) => GameStatics.Slot<Holder>().Outcome = outcome;

    private sealed class Holder
    {
        public bool Played;
        public LevelOutcome Outcome;
    }
}
