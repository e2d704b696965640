using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Boltfall.Testing;
using Boltfall.Tests.board;
using Norvale_UI;

namespace Boltfall.Tests.levelflow;

/// <summary>The plays the outcome tests make: a clear of the two-colour board, a stash filled to failure, a claim.</summary>
internal static class OutcomePlays
{
    /// <summary>Red, blue, green and yellow plates of three screws each (1-3 red ... 10-12 yellow), boxes in that order.</summary>
    public static string FourColours(bool isHard = false)
    {
        var level = new LevelFixture();
        (CommonType Color, float X, float Y)[] plates =
            [(CommonType.Red, -1.6f, 1.6f), (CommonType.Blue, 1.6f, 1.6f), (CommonType.Green, -1.6f, -1.6f), (CommonType.Yellow, 1.6f, -1.6f)];
        foreach (var (color, x, y) in plates)
        {
            level.Plate(AcrylType.square_3x3, CommonType.White, x, y, 0, (x - 0.7f, y + 0.7f, color, false), (x + 0.7f, y + 0.7f, color, false), (x, y - 0.7f, color, false));
        }
        foreach (var (color, _, _) in plates)
        {
            level.Box(color);
        }
        var record = LevelText.ParseRecords(level.Text);
        record.IsHard = isHard;
        return LevelText.Write(record);
    }

    /// <summary>Plays the two-colour board to its clear, which the game state tells, so a replay's second clear counts too.</summary>
    public static void ClearTwoColours(LevelBed bed)
    {
        bed.RunUntilPlayable();
        foreach (var guid in new[] { 1, 2, 3, 4, 5, 6 })
        {
            bed.TapScrew(guid);
        }
        bed.Host.RunUntil(() => GameStateSystem.CurrentState == GameStateType.InClear, 1800, "the level to be cleared");
        Assert.Equal(new LevelOutcome(true, null), bed.Outcome);
    }

    /// <summary>On the four-colour board, fills a stash of this many slots with screws the red front box does not take.</summary>
    public static void FillStash(LevelBed bed, int slots)
    {
        bed.RunUntilPlayable();
        for (var added = 5; added < slots; added++)
        {
            bed.Board.StashBoard!.AddStash();
        }
        foreach (var guid in Enumerable.Range(4, slots))
        {
            bed.TapScrew(guid);
            bed.RunUntilSettled();
        }
        Assert.False(bed.RunUntilEnded().IsClear);
    }

    /// <summary>Runs until the clear screen's claims are armed, at the end of its entrance; returns the frames it took.</summary>
    public static int RunUntilClaimable(LevelBed bed, int maxFrames = 600) =>
        bed.Host.RunUntil(() => bed.TopScreen is UIGameClear clear && Module(clear)._btnRewardClaim!.BtnAction is not null, maxFrames, "the clear screen to take its claim");

    /// <summary>Clears the two-colour board and runs until its clear screen takes a claim; gives the screen.</summary>
    public static UIGameClear ClearToClaim(LevelBed bed)
    {
        ClearTwoColours(bed);
        RunUntilClaimable(bed);
        return (UIGameClear)bed.TopScreen!;
    }

    public static UIGameClearButtonModule Module(UIGameClear clear) => clear.GetComponent<UIGameClearButtonModule>()!;

    /// <summary>The screen of that type as the level's outcome opens it, a bare one put in when the scene has none of its own.</summary>
    public static void EnsureScreen(UIType type)
    {
        var controller = UI_Controller.Instance!;
        if (controller.Registry.ContainsKey(type))
        {
            return;
        }
        var node = Ui.Screen(controller.Node.Parent!, type.ToString(), 0).Node;
        node.SetActive(false);
        node.AddComponent<UI_Base>(type switch
        {
            UIType.UIGameContinue => new StandIns.UIGameContinue(),
            UIType.UIGiveUpOutLobby => new StandIns.UIGiveUpOutLobby(),
            UIType.PurchaseItem => new PurchaseItem(),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No stand-in for this screen."),
        });
        controller.PopulateUIDatabase();
    }
}
