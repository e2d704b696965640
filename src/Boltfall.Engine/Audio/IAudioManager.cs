namespace Boltfall.Engine.Audio;

/// <summary>
/// Sound effects and music by numeric id. Calls never throw for want of an audio device: without one the
/// game simply runs silent.
/// </summary>
public interface IAudioManager
{
    /// <summary>While true, <see cref="Play"/> does nothing.</summary>
    bool SoundMuted { get; set; }

    /// <summary>While true, music keeps its place but is not heard.</summary>
    bool MusicMuted { get; set; }

    /// <summary>Makes a WAV (RIFF, PCM) playable under <paramref name="id"/>, replacing what it held.</summary>
    void Register(int id, byte[] wav);

    /// <summary>Plays a registered sound once.</summary>
    void Play(int id);

    /// <summary>Replaces the current music with a registered sound.</summary>
    void PlayMusic(int id, bool loop = true);

    void StopMusic();
}
