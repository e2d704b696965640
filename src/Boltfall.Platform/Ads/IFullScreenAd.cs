namespace Boltfall.Platform.Ads;

/// <summary>A full-screen advert unit of the mediation SDK; its events come on the frame loop.</summary>
public interface IFullScreenAd
{
    /// <summary>An advert is loaded and can be shown now.</summary>
    bool IsReady { get; }

    /// <summary>Shows the loaded advert; ends in <see cref="DisplayFailed"/> or, once the player is done, <see cref="Hidden"/>.</summary>
    void Show();

    event Action DisplayFailed;

    /// <summary>The advert was closed.</summary>
    event Action Hidden;
}
