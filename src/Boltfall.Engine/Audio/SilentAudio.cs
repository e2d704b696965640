namespace Boltfall.Engine.Audio;

/// <summary>Audio for headless runs: accepts every call, keeps the mute flags, plays nothing.</summary>
public sealed class SilentAudio : IAudioManager
{
    public bool SoundMuted { get; set; }

    public bool MusicMuted { get; set; }

    public void Register(int id, byte[] wav) => ArgumentNullException.ThrowIfNull(wav);

    public void Play(int id) { }

    public void PlayMusic(int id, bool loop = true) { }

    public void StopMusic() { }
}
