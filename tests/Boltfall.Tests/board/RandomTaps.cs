using Xunit.Sdk;

namespace Boltfall.Tests.board;

/// <summary>
/// Plays a level by random taps, headless: each tap picks one of the screws still on the board, every other one
/// among those that may leave for a current box when there are any (so a level plays on past its first moves rather
/// than filling the stash), and the frames of the tap and a third of a second after it run one at a time, with the
/// checks after every frame. A failure names the level, the seed and the screws tapped so far, enough to play it
/// again as a plain test.
/// </summary>
internal static class RandomTaps
{
    private const int MaxTaps = 24;
    private const int FramesAfterTap = 20;

    /// <param name="checks">Made once the level takes taps; run after every frame.</param>
    public static void Play(PlayedLevel level, int seed, IEnumerable<int> picks, Func<LevelBed, Action> checks)
    {
        var tapped = new List<int>();
        try
        {
            using var bed = level.Open(seed);
            bed.RunUntilPlayable();
            var check = checks(bed);
            foreach (var pick in picks.Take(MaxTaps))
            {
                if (bed.Outcome != LevelOutcome.None || bed.Board.StayScrews.Count == 0)
                {
                    break;
                }
                var screw = Pick(bed.Board, pick);
                tapped.Add(screw.Data.Guid);
                bed.QueueTap(screw);
                for (var frame = 0; frame < LevelBed.TapFrames + FramesAfterTap; frame++)
                {
                    bed.Host.RunFrames(1);
                    check();
                }
            }
        }
        catch (Exception error)
        {
            throw new XunitException($"{level}, seed {seed}, screws tapped [{string.Join(", ", tapped)}]: {error.Message}", error);
        }
    }

    private static IScrew Pick(GameBoard board, int pick)
    {
        var logic = board.Logic;
        var boxes = board.BoxController?.CurrentBoxes;
        var fitting = pick % 2 == 0 ? [] : board.StayScrews
            .Where(screw => logic.ScrewProcessCtr.ValidateScrewMove(screw) && logic.BoxValidation.CanAddScrewToBox(boxes, screw, out _)).ToList();
        var from = fitting.Count > 0 ? fitting : board.StayScrews;
        return from[pick / 2 % from.Count];
    }
}
