namespace Boltfall.Platform.Ads;

/// <summary>
/// What the advert overlay says, in the player's language: its title, its message, and the countdown line, a format
/// whose {0} is the seconds left.
/// </summary>
public sealed record AdOverlayTexts(string Title, string Message, string Countdown);
