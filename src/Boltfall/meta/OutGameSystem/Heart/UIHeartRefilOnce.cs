using Norvale_UI;

/// <summary>The one-time gift of unlimited hearts, offered the first time a player without hearts taps play; its content comes with the heart service.</summary>
public sealed class UIHeartRefilOnce : UI_Base
{
    public override void OnOpenComplete() { }
}
