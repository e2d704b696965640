using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Norvale_UI;

/// <summary>
/// The in-level offer of one item for a rewarded advert: on levels from 13 that divide by 3 it slides in from the
/// right edge 25 s after the start or continue and every 30 s after that, stays 4 s and slides out. Each offer shows
/// the next item of a rotation kept in the preferences across levels and launches.
/// </summary>
public sealed class ButtonRewardItem : CommonButtonOnce
{
    public const float DelaySeconds = 25f;
    public const float MoveDuration = 0.5f;
    public const float WaitDuration = 4f;
    public const float ShowX = -250f;
    public const string CURRENT_ITEM_KEY = "PlayerItemKey";

    /// <summary>How fast the granted item flies to its counter, in units a second.</summary>
    public const float ThrowSpeed = 40f;

    private const int FirstLevel = 13;
    private const int LevelStep = 3;
    private const int ItemCount = 4;

    public Node? _iconStash;
    public Node? _iconMagnet;
    public Node? _iconHammer;
    public Node? _iconToolbox;

    private readonly GameItemProvider _itemProvider = new();
    private RectTransform? _rectTransform;
    private CancellationTokenSource? _updateCoroutine;
    private bool _isUpdating;
    private Tween? _currentTween;

    private static int PlayerLevel => Data.Player?.Level.Value ?? 1;

    private static bool IsOfferLevel => PlayerLevel >= FirstLevel && PlayerLevel % LevelStep == 0;

    /// <summary>The item of a rotation index: 2 to 4 are magnet, hammer and toolbox, anything else the stash slot.</summary>
    public static ItemType GetItemTypeFromIndex(int index) => index is >= 2 and <= ItemCount ? (ItemType)(index - 1) : ItemType.ItemStashAdder;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Transform is not RectTransform rect)
        {
            Log.Error("{Text:l}", "RectTransform component is missing on ButtonRewardItem");
            return;
        }
        _rectTransform = rect;
        Hide();
        if (GameServices.OptionalPreferences is { } store && !store.HasKey(CURRENT_ITEM_KEY))
        {
            store.SetInt(CURRENT_ITEM_KEY, 1);
            store.Save();
        }
    }

    protected override void OnEnable()
    {
        GameEvents.OnGameStarted += ResetUpdate;
        GameEvents.OnGameContinued += ResetUpdate;
        GameEvents.OnGameClear += StopUpdate;
        GameEvents.OnGameFailed += StopUpdate;
    }

    protected override void OnDisable()
    {
        GameEvents.OnGameStarted -= ResetUpdate;
        GameEvents.OnGameContinued -= ResetUpdate;
        GameEvents.OnGameClear -= StopUpdate;
        GameEvents.OnGameFailed -= StopUpdate;
        StopRoutine();
        _currentTween?.Kill();
    }

    /// <summary>A start or continue on an offer level runs the offers again from their first wait.</summary>
    public void ResetUpdate()
    {
        if (!IsOfferLevel || _rectTransform is null)
        {
            return;
        }
        StopUpdate();
        _isUpdating = true;
        _updateCoroutine = new CancellationTokenSource();
        UpdateRoutine(_updateCoroutine.Token).Forget(Log);
    }

    /// <summary>No more offers, and the button off the screen at once.</summary>
    public void StopUpdate()
    {
        _isUpdating = false;
        StopRoutine();
        _currentTween?.Kill();
        Hide();
    }

    /// <summary>The next item of the rotation: stash slot, magnet, hammer, toolbox, and round again.</summary>
    public void RotateItemType()
    {
        if (GameServices.OptionalPreferences is { } store)
        {
            store.SetInt(CURRENT_ITEM_KEY, CurrentItemIndex() % ItemCount + 1);
            store.Save();
        }
    }

    public void SetupIcon()
    {
        var index = CurrentItemIndex();
        Node?[] icons = [_iconStash, _iconMagnet, _iconHammer, _iconToolbox];
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i]?.SetActive(i + 1 == index);
        }
    }

    public void SetupButton()
    {
        var type = GetItemTypeFromIndex(CurrentItemIndex());
        SetAction(() => WatchAdvert(type));
    }

    public void AnimateShow()
    {
        _currentTween?.Kill();
        if (_rectTransform is not { } rect)
        {
            return;
        }
        _currentTween = Scene.Tweens.Sequence(Node)
            .Append(rect.AnchorPosXTo(ShowX, MoveDuration).SetEase(Ease.OutBack))
            .AppendInterval(WaitDuration)
            .Append(rect.AnchorPosXTo(0f, MoveDuration).SetEase(Ease.InBack));
    }

    /// <summary>
    /// The rotation's place as stored; missing, of another kind or outside 1 to 4 it counts as 1 and says so, so a
    /// damaged preference never stops the offers.
    /// </summary>
    private int CurrentItemIndex()
    {
        if (GameServices.OptionalPreferences is not { } store)
        {
            return 1;
        }
        if (!store.HasKey(CURRENT_ITEM_KEY))
        {
            Log.Warning("The preference {Key:l} is missing; it counts as 1", CURRENT_ITEM_KEY);
            return 1;
        }
        // A key of another kind reads as whichever default is asked for.
        var index = store.GetInt(CURRENT_ITEM_KEY, -1);
        if (index != store.GetInt(CURRENT_ITEM_KEY, 0))
        {
            Log.Warning("The preference {Key:l} is not an integer; it counts as 1", CURRENT_ITEM_KEY);
            return 1;
        }
        if (index is < 1 or > ItemCount)
        {
            Log.Warning("The preference {Key:l} holds {Value}, outside 1 to 4; it counts as 1", CURRENT_ITEM_KEY, index);
            return 1;
        }
        return index;
    }

    private async Task UpdateRoutine(CancellationToken token)
    {
        try
        {
            while (_isUpdating)
            {
                await Frames.Delay(DelaySeconds, TimeBase.Scaled, token);
                if (!_isUpdating)
                {
                    return;
                }
                if (!IsOfferLevel)
                {
                    continue;
                }
                RotateItemType();
                SetupIcon();
                SetupButton();
                AnimateShow();
                await Frames.Delay(2f * MoveDuration + WaitDuration, TimeBase.Scaled, token);
            }
        }
        catch (OperationCanceledException)
        {
            // stopped by a clear, a fail or a new start
        }
    }

    /// <summary>The button stays where the tap caught it while the advert plays, then slides out, with the item or without.</summary>
    private void WatchAdvert(ItemType type)
    {
        _currentTween?.Kill();
        MediationAds.Show(AdsType.Reward, () =>
        {
            var property = new ProviderProperty { ThrowPoint = Transform.Position, ThrowItem = type, ThrowSpeed = ThrowSpeed };
            _itemProvider.ProvideAction(property, 1, null);
            LevelAnalytics.Log(EventKey.ItemReward, MediaType.AppAnalytics);
            SlideOut();
        }, SlideOut);
    }

    private void SlideOut()
    {
        if (_rectTransform is { } rect && !Node.IsDestroyed)
        {
            _currentTween?.Kill();
            _currentTween = rect.AnchorPosXTo(0f, MoveDuration).SetEase(Ease.InBack);
        }
    }

    private void Hide()
    {
        if (_rectTransform is { } rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { X = 0f };
        }
    }

    private void StopRoutine()
    {
        _updateCoroutine?.Cancel();
        _updateCoroutine?.Dispose();
        _updateCoroutine = null;
    }
}
