using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using Norvale_UI;

/// <summary>
/// The way out after a failure that is not continued: a retry of the level or the way back to the lobby, each for a
/// heart. With no heart left and no unlimited time the retry leads to the store, and this screen comes back after it.
/// </summary>
public sealed class UIGiveUpOutLobby : UI_Base
{
    /// <summary>Back to the lobby. Not registered with the screen, so each action disarms the other button itself.</summary>
    public CommonButtonOnce? _btnClose;

    public CommonButtonOnce? _btnRetry;

    /// <summary>The hearts' price tags on the buttons, shown while the way out takes a heart.</summary>
    public Node[] heartCosts = [];

    protected override void OnEnable()
    {
        foreach (var cost in heartCosts)
        {
            cost.SetActive(HeartCost.Applies);
        }
    }

    public override void OnOpenComplete()
    {
        _btnClose?.SetAction(ProcessOutToLobby);
        _btnRetry?.SetAction(ProcessRetry);
    }

    public void ProcessOutToLobby()
    {
        _btnRetry?.SetAction(null);
        OnClosedNextUIActionOnce = () => ClosedNextUIActionOnce().Forget(Log);
        Close();
    }

    public void ProcessRetry()
    {
        _btnClose?.SetAction(null);
        OnClosedNextUIActionOnce = LevelRetry.CanPay
            ? LevelRetry.Run
            : static () => StoreDetour.Open(UIType.UIGiveUpOutLobby);
        Close();
    }

    /// <summary>Back to the lobby; the scene change takes the heart.</summary>
    public static async Task ClosedNextUIActionOnce() => await SceneChangeUtil.InPlayToOutLobby(true);
}
