using Boltfall.Engine.Assets;
using Boltfall.Engine.Audio;
using Serilog;

/// <summary>Where each of the game's sounds is in the content folder; the run registers them with its audio manager.</summary>
public static class SoundLibrary
{
    private static readonly (SFXLibrarySounds Sound, string Address)[] Files =
    [
        (SFXLibrarySounds.SFXInGameClick, "sounds/click.wav"),
    ];

    /// <summary>Registers every sound that can be read; one that cannot stays silent, with a warning.</summary>
    public static void RegisterAll(ContentRoot content, IAudioManager audio, ILogger log)
    {
        foreach (var (sound, address) in Files)
        {
            try
            {
                audio.Register((int)sound, File.ReadAllBytes(content.Resolve(address)));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ContentLoadException)
            {
                log.Warning("Sound {Sound} ({Address}) could not be read and stays silent: {Reason}", sound, address, error.Message);
            }
        }
    }
}
