namespace Norvale_UI;

/// <summary>One button of a message box: the text id of its label and what it does.</summary>
public sealed record BtnAction(string btnKey, Action btnAction);
