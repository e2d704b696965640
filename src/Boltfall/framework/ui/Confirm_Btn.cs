namespace Norvale_UI;

/// <summary>A one-shot button that no screen registers: the message box arms its buttons of this kind.</summary>
public sealed class Confirm_Btn : OneShotButton;
