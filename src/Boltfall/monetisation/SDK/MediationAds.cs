using Boltfall.Engine.Tasks;
using Boltfall.Platform.Ads;

/// <summary>
/// The one way screens show adverts. A show waits for the end of the caller's frame and 0.3 s more, so the screen
/// behind can settle, then asks the format; a success reaches the caller 0.5 s after the advert. Every wait is real
/// time: a game paused by its time scale still gets its answer. Whoever asks for an interstitial or a rewarded
/// advert hears back exactly once, success or failure; a banner never answers.
/// </summary>
public static class MediationAds
{
    /// <summary>Seconds between the end of the caller's frame and the advert.</summary>
    public const double ShowDelay = 0.3;

    /// <summary>Seconds between a format's success and the caller's success action.</summary>
    public const double InvokeDelay = 0.5;

    private static State Current => GameStatics.Slot<State>();

    /// <summary>Builds the formats once, over the run's advert units; called when the mediation SDK is up.</summary>
    public static void Initialize()
    {
        var state = Current;
        if (state.IsInitialized)
        {
            return;
        }
        if (GameServices.Ads is not { } units)
        {
            // Each show says it again, as an error, when it comes.
            GameServices.Log.Warning("The advertising facade has no advert units in this run.");
            return;
        }
        foreach (var type in Enum.GetValues<AdsType>())
        {
            if (CreateAdPart(type, units) is { } part)
            {
                state.Parts.Add(type, part);
            }
        }
        state.IsInitialized = true;
    }

    public static void Show(AdsType adsType, Action? onSucceeded = null, Action? onFailed = null, Action? onDelayAction = null)
    {
        var state = Current;
        var answers = adsType is AdsType.Interstitial or AdsType.Reward;
        if (!state.Parts.TryGetValue(adsType, out var format) || GameServices.Loop is not { } loop)
        {
            GameServices.Log.Error("Ad of type {0} is not initialized.", adsType);
            if (answers)
            {
                onFailed?.Invoke(); // whoever waits on a full-screen advert goes on
            }
            return;
        }
        if (!answers)
        {
            ShowSequence(loop.Scheduler, format, onDelayAction, null).Forget(GameServices.Log);
            return;
        }
        if (!state.Pending.Add(adsType))
        {
            // Replacing the pending request would leave its caller waiting for ever.
            GameServices.Log.Warning("A {Type} advert is already on its way; this request fails", adsType);
            onFailed?.Invoke();
            return;
        }
        var request = new Request(adsType, onSucceeded, onFailed);
        ShowSequence(loop.Scheduler, format, onDelayAction, request).Forget(GameServices.Log);
    }

    /// <summary>Hides the banner when its format is there.</summary>
    public static void HideBanner()
    {
        if (Current.Parts.TryGetValue(AdsType.Banner, out var banner))
        {
            banner.Hide();
        }
    }

    private static IAdsParts? CreateAdPart(AdsType type, AdUnits units) => type switch
    {
        AdsType.Interstitial => new InterstitialAds(units.Interstitial),
        AdsType.Banner => new BannerAds(units.Banner),
        AdsType.Reward => new RewardAds(units.Reward),
        AdsType.AppOpen => null, // the app-open advert has a service of its own
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private static async Task ShowSequence(FrameScheduler frames, IAdsParts format, Action? onDelayAction, Request? request)
    {
        try
        {
            await frames.EndOfFrame();
            onDelayAction?.Invoke();
            await frames.Delay(ShowDelay, TimeBase.Realtime);
            format.OnSucceededAction = request is null ? null : () => SucceedAfterDelay(frames, format, request).Forget(GameServices.Log);
            format.OnFailedAction = request is null ? null : () => Answer(format, request, succeeded: false);
            format.Show();
        }
        catch (Exception error) when (request is not null)
        {
            GameServices.Log.Error("The {Type} advert could not be shown: {Message}", request.Type, error.Message);
            Answer(format, request, succeeded: false);
        }
    }

    private static async Task SucceedAfterDelay(FrameScheduler frames, IAdsParts format, Request request)
    {
        if (!request.Settle())
        {
            return;
        }
        await frames.Delay(InvokeDelay, TimeBase.Realtime);
        Finish(format, request, succeeded: true);
    }

    private static void Answer(IAdsParts format, Request request, bool succeeded)
    {
        if (request.Settle())
        {
            Finish(format, request, succeeded);
        }
    }

    /// <summary>The format is free before the caller hears back, so the caller may ask for the next advert at once.</summary>
    private static void Finish(IAdsParts format, Request request, bool succeeded)
    {
        Current.Pending.Remove(request.Type);
        format.ResetAction();
        (succeeded ? request.OnSucceeded : request.OnFailed)?.Invoke();
    }

    /// <summary>One caller's interstitial or rewarded request; settled once, by the first result that comes.</summary>
    private sealed class Request(AdsType type, Action? onSucceeded, Action? onFailed)
    {
        private bool _settled;

        public AdsType Type { get; } = type;

        public Action? OnSucceeded { get; } = onSucceeded;

        public Action? OnFailed { get; } = onFailed;

        public bool Settle()
        {
            if (_settled)
            {
                return false;
            }
            _settled = true;
            return true;
        }
    }

    private sealed class State
    {
        public readonly Dictionary<AdsType, IAdsParts> Parts = [];
        public readonly HashSet<AdsType> Pending = [];
        public bool IsInitialized;
    }
}
