namespace Norvale_UI;

/// <summary>A repeatable button for actions that stay set after a click.</summary>
public sealed class UIPermButton : Common_Btn;
