using System.Globalization;
using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.UI;
using Norvale_UI;

/// <summary>
/// The second chance after a lost level: the reason in words and an animated picture, and the same board again for
/// gold or a rewarded advert. Going on repairs what failed (two more stash slots, the blocking gimmick off the screws
/// it held) and announces the continue a moment after the screen has gone. Declining leads to the give-up screen, or
/// with fewer than two hearts straight back to the lobby.
/// </summary>
public sealed class UIGameContinue : UI_Base
{
    public const string LocalizedStashFull = "continue_noSpace";
    public const string LocalizedShutter = "continue_noCats";
    public const string LocalizedIce = "continue_ice";
    public const string LocalizedBomb = "continue_bomb";

    /// <summary>Scaled seconds between the close and the continue's announcement.</summary>
    public const float ContinueDelay = 0.1f;

    public const float DescriptionFadeDuration = 0.2f;

    /// <summary>The reason pictures by fail type; the bomb's and the shutter's carry their animation.</summary>
    public Dictionary<GameFailType, Node> _failReasonMap = [];

    public Localize_Text? _descriptionFailText;

    public Text? _continueCostText;

    public CommonButtonOnce? _continueButton;

    public CommonButtonOnce? _continueAdsButton;

    public CommonButtonOnce? _closeButton;

    /// <summary>Shown only on hard levels.</summary>
    public Node? _hardPackage;

    private Node? _currentFailObject;
    private GameFailType _currentFailType;
    private int _currentCost;

    /// <summary>Raised once the screen has finished opening; the shown reason picture starts its loops on it.</summary>
    public static event Action OnOpenCompleteEvent
    {
        add => GameStatics.Slot<Events>().OpenComplete += value;
        remove => GameStatics.Slot<Events>().OpenComplete -= value;
    }

    /// <summary>The reason shown since the screen was last opened.</summary>
    public GameFailType CurrentFailType => _currentFailType;

    public static int GetContinueCost(GameFailType failType) => failType switch
    {
        GameFailType.StashFull => DataDefine.COST_CONTINUE_STASH_FULL,
        GameFailType.Shutter or GameFailType.Ice or GameFailType.Bomb => DataDefine.COST_CONTINUE_GIMMICK,
        _ => throw new ArgumentOutOfRangeException(nameof(failType), failType, null),
    };

    public static string GetLocalizationKey(GameFailType failType) => failType switch
    {
        GameFailType.StashFull => LocalizedStashFull,
        GameFailType.Shutter => LocalizedShutter,
        GameFailType.Ice => LocalizedIce,
        GameFailType.Bomb => LocalizedBomb,
        _ => throw new ArgumentOutOfRangeException(nameof(failType), failType, null),
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterCommonButtons(new[] { _continueButton, _continueAdsButton, _closeButton }.OfType<CommonButtonOnce>());
    }

    /// <summary>Every opening reads the reason again.</summary>
    protected override void OnEnable()
    {
        DeactivatePreviousFailObject();
        _currentFailType = GameController.FailCtr?.CurrentFailType ?? GameFailType.StashFull;
        ActivateFailReasonObject();
        _currentCost = GetContinueCost(_currentFailType);
        if (_continueCostText is not null)
        {
            _continueCostText.Value = _currentCost.ToString(CultureInfo.InvariantCulture);
        }
        _descriptionFailText?.SetAlpha(0f);
        _hardPackage?.SetActive(StageController.Instance?.CurrentLevelData?.IsHard == true);
        InitializeFailTypeUI().Forget(Log);
    }

    public override void OnOpenComplete()
    {
        SetupContinueButton();
        SetupContinueAdsButton();
        SetupCloseButton();
        GameStatics.Slot<Events>().OpenComplete?.Invoke();
    }

    public void DeactivatePreviousFailObject()
    {
        _currentFailObject?.SetActive(false);
        _currentFailObject = null;
    }

    public void ActivateFailReasonObject()
    {
        if (!_failReasonMap.TryGetValue(_currentFailType, out var picture))
        {
            Log.Warning("Fail reason object not found for fail type: {0}", _currentFailType);
            return;
        }
        _currentFailObject = picture;
        picture.SetActive(true);
    }

    /// <summary>The description fades in with its text once the frame of the opening has ended.</summary>
    public async Task InitializeFailTypeUI()
    {
        await Frames.EndOfFrame();
        _descriptionFailText?.ManualLocalizeMessage(GetLocalizationKey(_currentFailType));
        _descriptionFailText?.FadeAlpha(1f, DescriptionFadeDuration);
    }

    public void SetupContinueButton() => _continueButton?.SetAction(OnContinueButtonClicked);

    public void SetupContinueAdsButton() => _continueAdsButton?.SetAction(OnContinueAdsButtonClicked);

    public void SetupCloseButton() => _closeButton?.SetAction(OnCloseButtonClicked);

    /// <summary>Paid and repaired while the screen still shows; short of gold, the store instead and nothing charged.</summary>
    public void OnContinueButtonClicked()
    {
        if ((Data.Player?.Gold.Value ?? 0) < _currentCost)
        {
            OpenStoreUI();
            return;
        }
        DeductPlayerGold(_currentCost);
        HandleContinueAction();
        OnClosedNextUIActionOnce = DelayedGameContinueOnController;
        Close();
    }

    /// <summary>The charge is saved at once, so no crash can give the gold back after the board was repaired.</summary>
    public static void DeductPlayerGold(int amount)
    {
        if (Data.Player is not { } player)
        {
            return;
        }
        player.Gold.Value -= amount;
        Data.Instance?.SaveAllData();
    }

    /// <summary>The store, and this offer again once the store closes.</summary>
    public void OpenStoreUI()
    {
        OnClosedNextUIActionOnce = static () => StoreDetour.Open(UIType.UIGameContinue);
        Close();
    }

    /// <summary>The other two buttons are spent while the advert runs; a failed advert brings the offer back after its message.</summary>
    public void OnContinueAdsButtonClicked()
    {
        _continueButton?.SetAction(null);
        _closeButton?.SetAction(null);
        MediationAds.Show(AdsType.Reward, OnRewardSucceeded, OnRewardFailed);
    }

    /// <summary>Repairs the cause of the failure: slots for a full stash, the blocking gimmick off the screws it held.</summary>
    public void HandleContinueAction()
    {
        var failTypes = GameController.FailCtr?.GetFailType() ?? [];
        if (failTypes.Contains(GameFailType.StashFull))
        {
            AddAdditionalStashSlots();
        }
        if (failTypes.Exists(static type => type != GameFailType.StashFull) && GameController.Instance?.Board?.FailedProvider is { } record)
        {
            RemoveGimmicksFromFailedScrews(record);
        }
    }

    public static void AddAdditionalStashSlots()
    {
        if (GameController.Instance?.Board?.StashBoard is not { } stash)
        {
            return;
        }
        stash.AddStash();
        stash.AddStash();
    }

    public static void RemoveGimmicksFromFailedScrews(FailedProvider failedProvider)
    {
        foreach (var screw in failedProvider.Screws)
        {
            screw.RemoveGimmick(failedProvider.FailedGimmickType, true);
        }
    }

    /// <summary>Waits on the game controller, which outlives this screen, and announces the continue unless the level is gone.</summary>
    public static async Task DelayedGameContinue(GameController controller)
    {
        await controller.Frames.Delay(ContinueDelay);
        if (!controller.Node.IsDestroyed)
        {
            GameEvents.OnGameContinued();
        }
    }

    private void OnRewardSucceeded()
    {
        HandleContinueAction();
        OnClosedNextUIActionOnce = DelayedGameContinueOnController;
        Close();
    }

    private void OnRewardFailed()
    {
        MessageFailedAd.Process(static () => UI_Controller.Instance?.Open(UIType.UIGameContinue));
        Close();
    }

    private void OnCloseButtonClicked()
    {
        _continueButton?.SetAction(null);
        _continueAdsButton?.SetAction(null);
        OnClosedNextUIActionOnce = (Data.Player?.Heart.Value ?? 0) >= 2 ? OpenGiveUp : ToLobby;
        Close();
    }

    private static void OpenGiveUp() => UI_Controller.Instance?.Open(UIType.UIGiveUpOutLobby);

    private void ToLobby() => SceneChangeUtil.InPlayToOutLobby(true).Forget(Log);

    private void DelayedGameContinueOnController()
    {
        if (GameController.Instance is { } controller)
        {
            DelayedGameContinue(controller).Forget(Log);
        }
    }

    private sealed class Events
    {
        public Action? OpenComplete;
    }
}
