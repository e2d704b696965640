using Norvale_UI;

/// <summary>The new item popup's claim: its action runs on one click and is then cleared.</summary>
public sealed class NewItemBtn : OneShotButton;
