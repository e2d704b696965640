using Boltfall.Engine.Assets;
using Boltfall.Engine.Audio;
using Serilog;

/// <summary>
/// Where each of the game's sounds is in the content folder. A sound is read and registered with the audio manager the
/// first time it plays, so a run that plays nothing (headless ones) never opens the audio device.
/// </summary>
public sealed class SoundLibrary(ContentRoot content, IAudioManager audio, ILogger log)
{
    private static readonly Dictionary<SFXLibrarySounds, string> Files = new()
    {
        [SFXLibrarySounds.SFXInGameClick] = "sounds/click.wav",
    };

    private readonly HashSet<SFXLibrarySounds> _tried = [];

    /// <summary>Registers the sound unless it was tried before; one that cannot be read stays silent, with a warning.</summary>
    public void Prepare(SFXLibrarySounds sound)
    {
        if (!_tried.Add(sound) || !Files.TryGetValue(sound, out var address))
        {
            return;
        }
        try
        {
            audio.Register((int)sound, File.ReadAllBytes(content.Resolve(address)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning("Sound {Sound} ({Address}) could not be read and stays silent: {Reason}", sound, address, error.Message);
        }
    }
}
