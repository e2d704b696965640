using Norvale_UI;

/// <summary>
/// The all-clear screen: every level is cleared. Its confirmation pins the stored level, so replaying writes only
/// an unsaved override, and starts the first replay level once the screen has closed.
/// </summary>
public sealed class UIGameAllClear : UI_Base
{
    public CommonButtonOnce? _confirmButton;

    public override void OnOpenComplete() => _confirmButton?.SetAction(ButtonEventSetup);

    public void ButtonEventSetup()
    {
        if (Data.Player is { } player && StageController.Instance is { } stage)
        {
            player.Level.MaxValue = stage.MaxLevel;
        }
        OnClosedNextUIActionOnce = () =>
        {
            if (GameController.Instance is not { } controller)
            {
                return;
            }
            controller.ReplayLevel = controller.ReplayLevel;
            StageController.Instance?.SetupLevelData(controller.ReplayLevel);
            controller.RequestNewGameSequence();
        };
        Close();
    }
}
