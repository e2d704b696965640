using Boltfall.Engine.Tasks;
using static GameSceneSO;

/// <summary>
/// The only switches between the lobby and the level scene after boot: the screen is covered, one scene unloaded,
/// the other loaded as the active one, the screen uncovered and the direction's event raised. A switch asked for
/// while one runs is ignored; a failure inside the swap still uncovers the screen and reaches the caller.
/// </summary>
public static class SceneChangeUtil
{
    public static event Action? OnTransitionCompleteToLobby
    {
        add => GameStatics.Slot<State>().ToLobby += value;
        remove => GameStatics.Slot<State>().ToLobby -= value;
    }

    public static event Action? OnTransitionCompleteToGame
    {
        add => GameStatics.Slot<State>().ToGame += value;
        remove => GameStatics.Slot<State>().ToGame -= value;
    }

    /// <summary>True from a switch's start until its completion event.</summary>
    public static bool IsSwitching => GameStatics.Slot<State>().Switching;

    private static bool IsUnlimited => HeartCost.IsUnlimited;

    /// <summary>Into a level, unless no heart is left: then a heart screen opens instead.</summary>
    public static async Task OutLobbyToInPlay()
    {
        try
        {
            if (IsSwitching)
            {
                WarnIgnored();
                return;
            }
            if (!IsUnlimited && Data.Player is { } player && player.Heart.Value < 1)
            {
                var screens = Norvale_UI.UI_Controller.Instance ?? throw new InvalidOperationException("There is no screen manager to open a heart screen on.");
                if (player.IsFirstHeartConsume)
                {
                    screens.Open(Norvale_UI.UIType.UIHeartCharge);
                }
                else
                {
                    screens.Open(Norvale_UI.UIType.UIHeartRefilOnce);
                    player.IsFirstHeartConsume = true;
                }
                return;
            }
            await Switch(GameSceneType.Lobby, GameSceneType.Gameplay, GameStatics.Slot<State>().RaiseToGame);
        }
        catch (Exception error)
        {
            GameServices.Log.Error("Scene Change To InGame Error : " + error.Message);
            throw;
        }
    }

    /// <summary>Back to the lobby, taking a heart first when asked (never below zero, never while unlimited) and saving it.</summary>
    public static async Task InPlayToOutLobby(bool isHeartSubtract)
    {
        try
        {
            if (IsSwitching)
            {
                WarnIgnored();
                return;
            }
            if (isHeartSubtract)
            {
                HeartCost.Spend();
            }
            await Switch(GameSceneType.Gameplay, GameSceneType.Lobby, GameStatics.Slot<State>().RaiseToLobby);
        }
        catch (Exception error)
        {
            GameServices.Log.Error("Scene Ctr LobbyButton Error " + error.Message);
        }
    }

    private static async Task Switch(GameSceneType from, GameSceneType to, Action raiseCompleted)
    {
        var state = GameStatics.Slot<State>();
        var scenes = SceneControllerSO.Instance ?? throw new InvalidOperationException("There is no scene service.");
        var overlay = ControlUI.Ctrl ?? throw new InvalidOperationException("There is no overlay to cover the switch.");
        var done = new TaskCompletionSource();
        state.Switching = true;
        var loop = GameServices.Loop;
        var (startFrame, started) = (loop?.Time.FrameCount ?? 0, System.Diagnostics.Stopwatch.GetTimestamp());
        try
        {
            overlay.PlaySceneTransition(() => Swap(scenes, overlay, from, to, done, raiseCompleted).Forget(GameServices.Log));
            await done.Task;
            GameServices.Log.Information("Switched from {From} to {To} in {Frames} frames, {Milliseconds:0} ms",
                from, to, (loop?.Time.FrameCount ?? 0) - startFrame, System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        finally
        {
            state.Switching = false;
        }
    }

    /// <summary>Swaps the scenes behind the cover; whatever happens, the cover opens again and the switch hears of it.</summary>
    private static async Task Swap(SceneControllerSO scenes, ControlUI overlay, GameSceneType from, GameSceneType to, TaskCompletionSource done, Action raiseCompleted)
    {
        try
        {
            await scenes.UnloadSceneAsync(from);
            await scenes.LoadSceneAsync(to, true);
        }
        catch (Exception error)
        {
            overlay.EndSceneTransition(() => done.TrySetException(error));
            return;
        }
        overlay.EndSceneTransition(() =>
        {
            try
            {
                raiseCompleted();
                done.TrySetResult();
            }
            catch (Exception error)
            {
                done.TrySetException(error);
            }
        });
    }

    private static void WarnIgnored() => GameServices.Log.Warning("A scene switch is already running; this request is ignored.");

    private sealed class State
    {
        public bool Switching;
        public Action? ToLobby;
        public Action? ToGame;

        public void RaiseToLobby() => ToLobby?.Invoke();

        public void RaiseToGame() => ToGame?.Invoke();
    }
}
