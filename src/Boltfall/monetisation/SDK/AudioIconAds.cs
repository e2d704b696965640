/// <summary>The audio-icon advert SDK; started once by the start-up sequence.</summary>
public sealed class AudioIconAds
{
    private bool _started;

    public static AudioIconAds Instance => GameStatics.Slot<AudioIconAds>();

    public void Initialize()
    {
        if (_started || GameServices.Sdks?.AudioAds is not { } sdk)
        {
            return;
        }
        _started = true;
        sdk.Start(static () => { });
    }
}
