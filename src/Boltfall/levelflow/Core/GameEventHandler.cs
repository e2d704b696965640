using System.Globalization;
using Boltfall.Engine.Tasks;
using Norvale_UI;

/// <summary>
/// Turns the board's announcements into the outcome of a level. A start or a continue sets play going; a clear banks
/// the rewards that need no screen, reports the success, may show an interstitial and then raises the player's level
/// and opens the clear screen (or, replaying, brings the next replay level in); a failure waits for the board to come
/// to rest, reports it, may show an interstitial and opens the continue or the give-up screen. Only a play in progress
/// ends: a clear or a failure announced outside one is logged and ignored, so each play has one outcome.
/// </summary>
public sealed class GameEventHandler(GameController gameCtr, GameFailController gameFailCtr)
{
    /// <summary>The pause before a clear's rewards and before a failure's screens.</summary>
    public const int DelayMilliseconds = 500;

    /// <summary>The level record replay mode starts at, and comes back to after the last level.</summary>
    public const short FirstReplayLevel = 11;

    /// <summary>A stash this large offers no continue: the failure goes to the give-up screen.</summary>
    public const int GiveUpStashSize = 7;

    private static readonly Dictionary<int, string> InterstitialMilestones = new()
    {
        [40] = EventKey.Special.LV40_VIEW_ADS,
        [70] = EventKey.Special.LV70_VIEW_ADS,
        [100] = EventKey.Special.LV100_VIEW_ADS,
        [150] = EventKey.Special.LV150_VIEW_ADS,
        [200] = EventKey.Special.LV200_VIEW_ADS,
        [300] = EventKey.Special.LV300_VIEW_ADS,
        [600] = EventKey.Special.LV600_VIEW_ADS,
    };

    /// <summary>How the last level that ended, ended; none while no level has.</summary>
    public LevelOutcome Outcome
    {
        get => LevelReport.Outcome;
        private set => LevelReport.Record(value);
    }

    /// <summary>False when the level after the last clear could not be loaded: the clear screen then leads to the lobby.</summary>
    public bool IsNextLevelLoaded { get; private set; } = true;

    private static int PlayerLevel => Data.Player?.Level.Value ?? 1;

    private static string LevelText => LevelAnalytics.LevelValue;

    /// <summary>Whether the clear of the level shows an interstitial first: from level 20 on.</summary>
    public static bool ShowsInterstitialAfterClear(int level) => level >= DataDefine.LEVEL_ADS_INTERSTITIAL_OPEN;

    /// <summary>Whether the failure of the level shows an interstitial first: above level 20.</summary>
    public static bool ShowsInterstitialAfterFail(int level) => level > DataDefine.LEVEL_ADS_INTERSTITIAL_OPEN;

    /// <summary>The clears the attribution service hears of: 1, every 5th to 50, every 10th to 400, every 50th beyond.</summary>
    public static bool IsLevelClearReported(int level) => level switch
    {
        1 => true,
        <= 50 => level % 5 == 0,
        <= 400 => level % 10 == 0,
        _ => level % 50 == 0,
    };

    /// <summary>The screen a failure opens: the continue screen while the stash can still grow, else the give-up screen.</summary>
    public static UIType FailScreen(int stashSize) => stashSize < GiveUpStashSize ? UIType.UIGameContinue : UIType.UIGiveUpOutLobby;

    /// <summary>The replay level after a replay clear; past the last level it goes back to the first replay level.</summary>
    public static short NextReplayLevel(short replayLevel, int maxLevel) => replayLevel >= maxLevel ? FirstReplayLevel : (short)(replayLevel + 1);

    public void EventRegistration(bool isRegistration)
    {
        if (isRegistration)
        {
            GameEvents.OnGameClear += OnGameStageClear;
            GameEvents.OnGameFailed += OnGameStageFailed;
            GameEvents.OnGameStarted += OnGameStarted;
            GameEvents.OnGameContinued += OnGameContinued;
        }
        else
        {
            GameEvents.OnGameClear -= OnGameStageClear;
            GameEvents.OnGameFailed -= OnGameStageFailed;
            GameEvents.OnGameStarted -= OnGameStarted;
            GameEvents.OnGameContinued -= OnGameContinued;
        }
    }

    private void OnGameStarted()
    {
        GameStateSystem.ChangeGameState(GameStateType.InPlaying);
        gameFailCtr.ResetFailFlags();
        LogGameStart();
    }

    private void OnGameContinued()
    {
        GameStateSystem.ChangeGameState(GameStateType.InPlaying);
        gameFailCtr.ResetFailFlags();
        AnalyticsEvent.Log(EventKey.StageContinue, LevelText, MediaType.AppAnalytics);
    }

    private void OnGameStageClear()
    {
        if (!IsPlayInProgress("clear"))
        {
            return;
        }
        Outcome = new LevelOutcome(true, null);
        GameStateSystem.ChangeGameState(GameStateType.InClear);
        StageClear().Forget(gameCtr.Log);
    }

    private async Task StageClear()
    {
        await gameCtr.Frames.Delay(DelayMilliseconds / 1000.0);
        if (gameCtr.Node.IsDestroyed || gameCtr.Board is not { } board)
        {
            return;
        }
        ClearMetaCatCoin(board);
        ClearStartCollectionProcess(board);
        ClearPiggyBank();
        Data.Instance?.SaveAllData();
        LogGameSuccess();
        if (ShowsInterstitialAfterClear(PlayerLevel))
        {
            MediationAds.Show(AdsType.Interstitial, GameStageClearInternal, GameStageClearInternal);
        }
        else
        {
            GameStageClearInternal();
        }
    }

    private void GameStageClearInternal()
    {
        if (gameCtr.Node.IsDestroyed || Data.Player is not { } player)
        {
            return; // the level scene was left while the advert ran
        }
        if (gameCtr.IsReplaySession)
        {
            GameStageClearProcessReplay();
            return;
        }
        var next = (short)(player.Level.Value + 1);
        player.Level.Value = next;
        Data.Instance?.SaveAllData();
        if (!gameCtr.LevelDataValidateForMax())
        {
            return; // that was the last level: the all-clear screen is open
        }
        IsNextLevelLoaded = TryLoadLevel(next);
        OpenScreen(UIType.UIGameClear);
    }

    private void GameStageClearProcessReplay()
    {
        var stage = StageController.Instance;
        gameCtr.ReplayLevel = NextReplayLevel(gameCtr.ReplayLevel, stage?.MaxLevel ?? 0);
        if (!TryLoadLevel(gameCtr.ReplayLevel))
        {
            SceneChangeUtil.InPlayToOutLobby(false).Forget(gameCtr.Log);
            return;
        }
        GameStateSystem.ChangeGameState(GameStateType.InIdle);
        gameCtr.RequestNewGameSequence();
    }

    private void OnGameStageFailed()
    {
        if (!IsPlayInProgress("failure"))
        {
            return;
        }
        Outcome = new LevelOutcome(false, gameFailCtr.CurrentFailType);
        GameStateSystem.ChangeGameState(GameStateType.InFail);
        StageFailed().Forget(gameCtr.Log);
    }

    private async Task StageFailed()
    {
        await WaitForAnimationComplete();
        await gameCtr.Frames.Delay(DelayMilliseconds / 1000.0);
        if (gameCtr.Node.IsDestroyed)
        {
            return;
        }
        LogGameFail();
        if (ShowsInterstitialAfterFail(PlayerLevel))
        {
            MediationAds.Show(AdsType.Interstitial, GameStageFailedInternal, GameStageFailedInternal);
        }
        else
        {
            GameStageFailedInternal();
        }
    }

    /// <summary>Waits, a frame at a time, until no screw of the board is moving and then until its boxes are still.</summary>
    private async Task<bool> WaitForAnimationComplete()
    {
        var board = gameCtr.Board;
        if (board is null)
        {
            return true;
        }
        await gameCtr.Frames.WaitUntil(() => board.Node.IsDestroyed || !board.ItemSet.Exists(set => set.Screws.Exists(screw => screw.IsAnimationPlay)));
        await gameCtr.Frames.WaitUntil(() => board.Node.IsDestroyed || board.BoxController?.IsAnimationPlay != true);
        return true;
    }

    private void GameStageFailedInternal()
    {
        if (gameCtr.Node.IsDestroyed || gameCtr.Board?.StashBoard is not { } stash)
        {
            return;
        }
        OpenScreen(FailScreen(stash.GetMaxSize()));
    }

    private static void ClearMetaCatCoin(GameBoard board)
    {
        if (Data.Player is { } player)
        {
            player.Coin.Value += board.CachingProvidedCoin;
        }
    }

    /// <summary>From level 26 on a clear earns star-collection points; the pending points are replaced, not added to.</summary>
    private static void ClearStartCollectionProcess(GameBoard board)
    {
        if (PlayerLevel <= DataDefine.LEVEL_SCREW_COLLECTION || Data.Content is not { } content)
        {
            return;
        }
        if (content.HasMax)
        {
            content.CollectionRemainingExp = (ushort)(content.CollectionRemainingExp + board.StarProvidedCoin);
        }
        else
        {
            content.CollectionExpCurrency = (ushort)board.StarProvidedCoin;
        }
    }

    /// <summary>The bank fills by its points per clear and never past its goal.</summary>
    private static void ClearPiggyBank()
    {
        if (Data.Content is not { } content)
        {
            return;
        }
        var goal = PiggyBankExtension.GetProvideGoldValue();
        var sum = content.PiggyBankPoint.Value + PiggyBankExtension.GetProvidePoint();
        content.PiggyBankPoint.Value = sum < goal ? (ushort)sum : goal;
    }

    private void LogGameStart()
    {
        if (!gameCtr.IsReplaySession)
        {
            AnalyticsEvent.Log(EventKey.StageAttempt, LevelText, MediaType.AppAnalytics);
        }
    }

    private void LogGameSuccess()
    {
        if (gameCtr.IsReplaySession)
        {
            return;
        }
        AnalyticsEvent.Log(EventKey.StageSuccess, LevelText, MediaType.AppAnalytics);
        LogGameSuccessInternal01();
        LogGameSuccessInternal02();
    }

    /// <summary>The advert milestones: how many interstitials a player had watched by the clear of level 40, 70, ...</summary>
    private static void LogGameSuccessInternal01()
    {
        if (InterstitialMilestones.TryGetValue(PlayerLevel, out var eventName))
        {
            var watched = Data.Player?.ViewInterstitial.Value ?? 0;
            AnalyticsEvent.Log(eventName, string.Format(CultureInfo.InvariantCulture, "{0}{1}", watched, DataDefine.SUFFIX_A), MediaType.AppAnalytics);
        }
    }

    private static void LogGameSuccessInternal02()
    {
        if (IsLevelClearReported(PlayerLevel))
        {
            AnalyticsEvent.Log(EventKey.Special.LevelClear, PlayerLevel.ToString(CultureInfo.InvariantCulture), MediaType.Attribution);
        }
    }

    private void LogGameFail()
    {
        if (gameCtr.IsReplaySession)
        {
            return;
        }
        foreach (var failType in gameFailCtr.GetActiveFailTypes())
        {
            var eventName = failType switch
            {
                GameFailType.StashFull => EventKey.FailNoSpace,
                GameFailType.Shutter or GameFailType.Ice => EventKey.FailNoSelect,
                GameFailType.Bomb => EventKey.FailBoom,
                _ => null,
            };
            if (eventName is null)
            {
                AnalyticsEvent.Log(EventKey.FailUnknown, LevelText, MediaType.AppAnalytics);
                throw new ArgumentOutOfRangeException(nameof(failType), failType, "There is no such failure.");
            }
            AnalyticsEvent.Log(eventName, LevelText, MediaType.AppAnalytics);
        }
    }

    private bool IsPlayInProgress(string announcement)
    {
        var state = GameStateSystem.CurrentState;
        if (state == GameStateType.InPlaying)
        {
            return true;
        }
        gameCtr.Log.Warning("A {Announcement:l} announced while the game is {State} is ignored: a play ends once", announcement, state);
        return false;
    }

    /// <summary>Loads a level's record; a level that cannot be loaded is said in the log and answers false.</summary>
    private bool TryLoadLevel(int level)
    {
        try
        {
            StageController.Instance?.SetupLevelData(level);
            return StageController.Instance is not null;
        }
        catch (Exception error)
        {
            gameCtr.Log.Error("Level {Level} could not be loaded after the clear, so the way on leads to the lobby: {Message}", level, error.Message);
            return false;
        }
    }

    /// <summary>Opens an end screen; one this scene lacks is named in the log and the outcome goes no further.</summary>
    private void OpenScreen(UIType type)
    {
        if (UI_Controller.Instance is not { } controller || !controller.Registry.ContainsKey(type))
        {
            gameCtr.Log.Warning("The level's outcome would open {Screen}, which this scene does not have", type);
            return;
        }
        controller.Open(type);
    }
}
