using Boltfall.Platform.Ads;
using Boltfall.Engine.Core;
using Boltfall.Scenes.Screens;
using Boltfall.Testing;
using Boltfall.Tests.board;
using Norvale_UI;

namespace Boltfall.Tests.levelflow;

/// <summary>
/// A fixture level played headless on the real level scene, with the player's gold and hearts seeded and saved first,
/// and lost by taps through the touch input when asked; then the end screens, opened as the level flow opens them
/// and pressed where a player presses them.
/// </summary>
internal sealed class LevelScreens : IDisposable
{
    /// <summary>Frames for a screen to finish opening or closing (its motion lasts well under a second).</summary>
    public const int ScreenFrames = 60;

    private LevelScreens(LevelBed bed) => Bed = bed;

    public LevelBed Bed { get; }

    public LevelOutcome Outcome => Bed.Outcome;

    public PlayerData Player => Data.Player!;

    /// <summary>The player's record as the store holds it now.</summary>
    public static PlayerData Stored => Database.LoadData<PlayerData>(DataDefine.KEY_PLAYER_DATA, true);

    public UI_Controller Screens => UI_Controller.Instance!;

    /// <summary>The screen on top, or none.</summary>
    public UI_Base? Top => Screens.OrderViewList.LastOrDefault();

    public string? ActiveScene => Bed.Host.Loop.Scenes.ActiveScene?.Name;

    /// <summary>The green screws of the top plate, then two blues: five screws that fit no red box fill the stash.</summary>
    public static LevelScreens StashFull(long gold = 0, short hearts = 5, AdFill ads = AdFill.Fill) =>
        Lost(BoardPlayTests.Covered(), [7, 8, 9, 4, 5], gold, hearts, ads);

    /// <summary>The level taking taps at the player's level (1 unless given), the player's gold and hearts set and saved.</summary>
    public static LevelScreens InPlay(LevelFixture level, long gold = 0, short hearts = 5, AdFill ads = AdFill.Fill, int playerLevel = 1)
    {
        var screens = new LevelScreens(LevelBed.Playing(level.Text, level: playerLevel, ads: ads));
        screens.Bed.RunUntilPlayable();
        (screens.Player.Gold.Value, screens.Player.Heart.Value) = (gold, hearts);
        Data.Instance!.SaveAllData();
        return screens;
    }

    /// <summary>Plays the taps, each once the board has answered, and runs until the level is lost and the board rests.</summary>
    public static LevelScreens Lost(LevelFixture level, int[] taps, long gold = 0, short hearts = 5, AdFill ads = AdFill.Fill)
    {
        var screens = InPlay(level, gold, hearts, ads);
        foreach (var guid in taps)
        {
            screens.Bed.TapScrew(guid);
        }
        Assert.False(screens.Bed.RunUntilEnded().IsClear);
        screens.Bed.RunUntilSettled();
        screens.Bed.Host.RunFrames(ScreenFrames);
        return screens;
    }

    /// <summary>
    /// Closes whatever the level flow opened on the failure and leaves this reason's flag alone set, so the next
    /// opening of the continue screen reads it.
    /// </summary>
    public void Stage(GameFailType reason)
    {
        CloseAll();
        GameController.FailCtr!.ResetFailFlags();
        GameController.FailCtr.SetupFailFlag(reason);
    }

    public void CloseAll()
    {
        Bed.Host.Loop.Enter(() =>
        {
            Screens.AllClose();
            return true;
        });
        Bed.Host.RunFrames(ScreenFrames);
    }

    /// <summary>The player's hearts as a save would have them: set and saved.</summary>
    public void SetHearts(short hearts)
    {
        Player.Heart.Value = hearts;
        Data.Instance!.SaveAllData();
    }

    /// <summary>Opens the screen as the level flow does, unless it already is, and lets it finish opening.</summary>
    public T Open<T>(UIType type) where T : UI_Base
    {
        var screen = Screens.Find<T>(type)!;
        if (!Screens.OrderViewList.Contains(screen))
        {
            Bed.Host.Loop.Enter(() => Screens.Open(type));
        }
        Bed.Host.RunFrames(ScreenFrames);
        return screen;
    }

    /// <summary>Presses the button where it shows, then lets what it started run a while.</summary>
    public void Press(Component? button, int frames = ScreenFrames)
    {
        Bed.Host.PressOn(button!.Node);
        Bed.Host.RunFrames(frames);
    }

    /// <summary>Runs frames until the condition holds, for up to that many seconds of the game's time; a scene's files load between frames.</summary>
    public void PumpUntil(Func<bool> condition, string what, int maxSeconds = 60) =>
        Bed.Host.RunUntil(condition, Bed.Host.FramesIn(TimeSpan.FromSeconds(maxSeconds)), what);

    /// <summary>The store, or a plain one of the tests' own where the scene has none yet.</summary>
    public UI_Base Store()
    {
        if (!Screens.Registry.ContainsKey(UIType.UIStore))
        {
            ScreenParts.Screen<framework.UIStore>(Screens.Node.Parent!, UI_Base.TweenType.None, dim: true);
            Screens.PopulateUIDatabase();
        }
        return Screens.Find<UI_Base>(UIType.UIStore)!;
    }

    public void Dispose() => Bed.Dispose();
}
