/// <summary>The actions a flight arms for its skeleton events and its end; each runs at most once per arming.</summary>
public sealed class ScrewAnimationCallbackHandler(Action<string> logWarning)
{
    private Action? _onMovementPullComplete;
    private Action? _onMovementPutEventAction;
    private Action? _onStashToBoxComplete;
    private Action? _onCompleteCacheAction;
    private bool _isPullCallbackSetup;

    public void SetupPullCallback(Action onComplete)
    {
        _onMovementPullComplete = onComplete;
        _isPullCallbackSetup = true;
    }

    /// <summary>For a box the screw seats at the put event; for a slot its sorting returns at the end of the flight.</summary>
    public void SetupPutCallback(bool isDestinationStash, Action onSetSorting, Action playInAnimation, Action onComplete)
    {
        if (isDestinationStash)
        {
            _onMovementPutEventAction = playInAnimation;
            _onCompleteCacheAction = () =>
            {
                onSetSorting();
                onComplete();
            };
        }
        else
        {
            _onMovementPutEventAction = () =>
            {
                onSetSorting();
                playInAnimation();
            };
            _onCompleteCacheAction = onComplete;
        }
    }

    public void SetupStashToBoxCallback(Action onAnimationPlaying, Action onComplete) =>
        _onStashToBoxComplete = () =>
        {
            onAnimationPlaying();
            onComplete();
        };

    public void InvokePullComplete()
    {
        if (!_isPullCallbackSetup || _onMovementPullComplete is not { } action)
        {
            logWarning("Trying to invoke pull complete before setup");
            return;
        }
        _onMovementPullComplete = null;
        _isPullCallbackSetup = false;
        action();
    }

    public void InvokePutAction() => _onMovementPutEventAction?.Invoke();

    public void InvokeStashComplete()
    {
        var action = _onStashToBoxComplete;
        _onStashToBoxComplete = null;
        action?.Invoke();
    }

    /// <summary>Runs the flight's completion once; a second call finds it gone.</summary>
    public void InvokeComplete()
    {
        var action = _onCompleteCacheAction;
        _onCompleteCacheAction = null;
        action?.Invoke();
    }

    public void Clear()
    {
        _onMovementPullComplete = null;
        _onMovementPutEventAction = null;
        _onStashToBoxComplete = null;
        _onCompleteCacheAction = null;
        _isPullCallbackSetup = false;
    }
}
