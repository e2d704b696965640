/// <summary>
/// Going to the background during a level takes a heart provisionally, so that a game killed there has paid for
/// the level; coming back gives it back. The save that follows a pause stores the lowered count.
/// </summary>
public sealed class HeartSystemPauseHandler(UnlimitedHeartManager unlimitedManager, HeartChargeManager chargeManager)
{
    private bool _tempHeart;

    public void HandlePause(bool paused)
    {
        if (Data.Player is not { } player || Data.Time is not { } time || HeartConfigSO.Instance is not { } config)
        {
            return;
        }
        var max = config._maxHeartNormal;
        if (unlimitedManager.IsUnlimited)
        {
            if (player.Heart.Value == max)
            {
                time.HeartUseTime = "";
            }
        }
        else if (paused)
        {
            if (GameStateSystem.CurrentState is not (GameStateType.InPlaying or GameStateType.InFail))
            {
                return;
            }
            if (player.Heart.Value > 0)
            {
                player.Heart.Value--;
                _tempHeart = true;
            }
            // Only an idle clock is started: a running one keeps its start, in the save and in memory alike.
            if (string.IsNullOrEmpty(time.HeartUseTime))
            {
                chargeManager.StartNewCharge();
            }
        }
        else if (_tempHeart)
        {
            player.Heart.Value++;
            if (player.Heart.Value == max)
            {
                time.HeartUseTime = "";
            }
            _tempHeart = false;
        }
    }
}
