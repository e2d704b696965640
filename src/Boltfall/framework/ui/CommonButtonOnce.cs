namespace Norvale_UI;

/// <summary>A one-shot button a screen can register, so that closing the screen disarms it.</summary>
public class CommonButtonOnce : OneShotButton;
