/// <summary>The lobby's show rules per popup; the two once-per-run flags live on the overlay, which outlives the lobby.</summary>
public sealed class LobbyPopupValidator
{
    /// <summary>True only on the first call of a run.</summary>
    public bool ShouldShowDailyRewardPopup()
    {
        if (ControlUI.Ctrl is not { } overlay)
        {
            return false;
        }
        var shown = overlay.DailyRewardPopup;
        overlay.DailyRewardPopup = true;
        return !shown;
    }

    /// <summary>True only on the first call of a run, and only above level 10.</summary>
    public bool ShouldShowRouletteRevealPopup()
    {
        if (ControlUI.Ctrl is not { } overlay)
        {
            return false;
        }
        var shown = overlay.RoulettePopup;
        overlay.RoulettePopup = true;
        return !shown && (Data.Player?.Level.Value ?? 1) > DataDefine.LEVEL_ROULETTE;
    }
}
