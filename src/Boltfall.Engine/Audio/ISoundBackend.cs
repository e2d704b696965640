namespace Boltfall.Engine.Audio;

/// <summary>Where <see cref="AudioManager"/> gets playable sounds; MonoGame on the desktop, a fake in tests.</summary>
internal interface ISoundBackend
{
    /// <summary>Decodes a WAV; throws when the data is bad or no audio device can be opened.</summary>
    ISoundClip Load(byte[] wav);
}
