/// <summary>The heart refill screen, opened when a player without hearts taps play again.</summary>
public sealed class UIHeartCharge : UIHeartChargeBase;
