using System.Globalization;
using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.UI;
using Norvale_UI;

/// <summary>
/// The clear screen's claims. Below level 16 one plain claim; from 16 the claim watches a rewarded advert for 20 gold
/// times the multiplier under the slider, and a plain claim beside it takes 20 gold. Either claim disarms the other
/// and stops the slider; cat coins fly first, then the gold, whose landing routes the player on.
/// </summary>
public sealed class UIGameClearButtonModule : Component
{
    public CommonButtonOnce? _btnRewardClaim;
    public CommonButtonOnce? _btnDimReward;
    public Text? _textRewardAdsCost;
    public Node? _adsObject;
    public Node? _normalObject;

    private UIGameClear? _uiGameClear;
    private GameItemProvider? _gameItemProvider;
    private int _provideCostAds;

    /// <summary>Raised when a claim starts: the slider stops on its multiplier.</summary>
    public event Action OnRoulettePause = static () => { };

    private static bool IsAdsLayout => (Data.Player?.Level.Value ?? 1) > DataDefine.LEVEL_CLEAR_NO_ADS;

    protected override void OnCreate()
    {
        _uiGameClear = GetComponent<UIGameClear>();
        if (_uiGameClear is null)
        {
            Log.Error("{Text:l}", "UIGameClear is null");
            return;
        }
        _gameItemProvider = new GameItemProvider();
    }

    protected override void OnEnable()
    {
        if (_uiGameClear is null)
        {
            return;
        }
        SetupButtonObjects();
        GameClearRoulette.OnUpdateMultiplier += UpdateCostTextAds;
        _uiGameClear.OnPlayAnimationComplete += InitializeInternal;
    }

    protected override void OnDisable()
    {
        if (_uiGameClear is null)
        {
            return;
        }
        GameClearRoulette.OnUpdateMultiplier -= UpdateCostTextAds;
        _uiGameClear.OnPlayAnimationComplete -= InitializeInternal;
    }

    public void SetupButtonObjects()
    {
        var ads = IsAdsLayout;
        _adsObject?.SetActive(ads);
        _normalObject?.SetActive(!ads);
        _btnDimReward?.Node.SetActive(ads);
    }

    /// <summary>The buttons take their actions only once the entrance has ended.</summary>
    public void InitializeInternal()
    {
        if (IsAdsLayout)
        {
            SetupRewardClaimButtonAds();
            SetupRewardNormalDim();
        }
        else
        {
            SetupRewardClaimButtonNormal();
        }
    }

    public void SetupRewardClaimButtonNormal() => _btnRewardClaim?.SetAction(() => ProvideReward(_btnRewardClaim, DataDefine.COST_CLEAR_NORMAL_REWARD));

    public void SetupRewardClaimButtonAds() => _btnRewardClaim?.SetAction(() =>
    {
        _btnDimReward?.SetAction(null);
        OnRoulettePause();
        MediationAds.Show(AdsType.Reward, RewardAdsSucceededAction, RewardAdsFailedAction);
    });

    public void SetupRewardNormalDim() => _btnDimReward?.SetAction(() =>
    {
        _btnRewardClaim?.SetAction(null);
        OnRoulettePause();
        ProvideReward(_btnDimReward, DataDefine.COST_CLEAR_NORMAL_REWARD);
    });

    public void RewardAdsSucceededAction() => ProvideReward(_btnRewardClaim, _provideCostAds);

    /// <summary>No reward without the advert: its failure message reopens the screen, which arms its claims anew.</summary>
    public void RewardAdsFailedAction()
    {
        MessageFailedAd.Process(() => UI_Controller.Instance?.Open(UIType.UIGameClear));
        _uiGameClear?.Close();
    }

    /// <summary>Called on every step of the sweep; the text is written only when the amount changes.</summary>
    public void UpdateCostTextAds(float multiplier)
    {
        var cost = (int)(multiplier * DataDefine.COST_CLEAR_NORMAL_REWARD);
        if (cost == _provideCostAds)
        {
            return;
        }
        _provideCostAds = cost;
        if (_textRewardAdsCost is not null)
        {
            _textRewardAdsCost.Value = cost.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>After the reward, the way on: the next level's board, or from level 26 on the lobby (no heart taken).</summary>
    public void RewardClaimPostProcess()
    {
        // The clear of level 10 goes on to the next board as well until the spin wheel is there.
        var level = Data.Player?.Level.Value ?? 1;
        if (level > DataDefine.LEVEL_LEAVE_LOBBY || GameController.EventHandler?.IsNextLevelLoaded == false)
        {
            SceneChangeUtil.InPlayToOutLobby(false).Forget(Log);
            return;
        }
        UI_Controller.Instance?.AllClose();
        GameController.Instance?.RequestNewGameSequence();
    }

    /// <summary>One cat coin per screw of the level first, then the gold, both thrown from the button tapped.</summary>
    private void ProvideReward(Component? from, int gold)
    {
        if (_gameItemProvider is not { } provider)
        {
            return;
        }
        var point = from?.Transform.Position ?? Microsoft.Xna.Framework.Vector3.Zero;
        provider.ProvideAction(new ProviderProperty { ThrowPoint = point, ThrowItem = ItemType.CatCoin }, GameController.Instance?.totalCatCount ?? 0, null);
        provider.ProvideAction(new ProviderProperty { ThrowPoint = point, ThrowItem = ItemType.Gold }, gold, RewardClaimPostProcess);
    }
}
