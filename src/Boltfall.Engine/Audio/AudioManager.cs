using Microsoft.Xna.Framework.Audio;
using Serilog;

namespace Boltfall.Engine.Audio;

/// <summary>
/// Plays registered WAV sounds and music through MonoGame. When no audio device can be opened it logs once and
/// stays silent for the rest of the run; no call ever throws for that. A sound whose data cannot be read is
/// skipped with a warning while the others stay audible.
/// </summary>
public sealed class AudioManager : IAudioManager, IDisposable
{
    private readonly Dictionary<int, ISoundClip> _clips = [];
    private readonly ISoundBackend _backend;
    private readonly ILogger _log;
    private ISoundVoice? _music;
    private ISoundClip? _musicClip;
    private bool _musicMuted;

    public AudioManager(ILogger log)
        : this(log, new MonoGameSoundBackend())
    {
    }

    internal AudioManager(ILogger log, ISoundBackend backend)
    {
        _log = log;
        _backend = backend;
    }

    /// <summary>True once no audio device could be opened; from then on every call is accepted and ignored.</summary>
    public bool IsSilent { get; private set; }

    public bool SoundMuted { get; set; }

    public bool MusicMuted
    {
        get => _musicMuted;
        set
        {
            _musicMuted = value;
            if (_music is { } music)
            {
                Guard(() => music.Volume = MusicVolume);
            }
        }
    }

    // Muted music keeps playing unheard, so unmuting picks it up where it would be.
    private float MusicVolume => _musicMuted ? 0f : 1f;

    public void Register(int id, byte[] wav)
    {
        ArgumentNullException.ThrowIfNull(wav);
        if (IsSilent)
        {
            return;
        }
        ISoundClip clip;
        try
        {
            clip = _backend.Load(wav);
        }
        catch (Exception error) when (IsDeviceFailure(error))
        {
            GoSilent(error);
            return;
        }
        catch (Exception error)
        {
            _log.Warning(error, "Sound {Id} could not be read and stays silent", id);
            return;
        }
        if (_clips.Remove(id, out var replaced))
        {
            if (replaced == _musicClip)
            {
                StopMusic();
            }
            Release(replaced);
        }
        _clips[id] = clip;
    }

    public void Play(int id)
    {
        if (SoundMuted || IsSilent)
        {
            return;
        }
        if (_clips.TryGetValue(id, out var clip))
        {
            Guard(clip.Play);
        }
        else
        {
            _log.Debug("Sound {Id} is not registered", id);
        }
    }

    public void PlayMusic(int id, bool loop = true)
    {
        StopMusic();
        if (IsSilent)
        {
            return;
        }
        if (!_clips.TryGetValue(id, out var clip))
        {
            _log.Debug("Music {Id} is not registered", id);
            return;
        }
        Guard(() =>
        {
            var voice = clip.CreateVoice();
            _music = voice;
            _musicClip = clip;
            voice.IsLooped = loop;
            voice.Volume = MusicVolume;
            voice.Play();
        });
    }

    public void StopMusic()
    {
        if (_music is not { } music)
        {
            return;
        }
        _music = null;
        _musicClip = null;
        Guard(music.Stop);
        Release(music);
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var clip in _clips.Values)
        {
            Release(clip);
        }
        _clips.Clear();
    }

    /// <summary>Runs a call into the device: a lost device turns the manager silent, any other failure is logged.</summary>
    private void Guard(Action action)
    {
        if (IsSilent)
        {
            return;
        }
        try
        {
            action();
        }
        catch (Exception error) when (IsDeviceFailure(error))
        {
            GoSilent(error);
        }
        catch (Exception error)
        {
            _log.Warning(error, "A sound failed to play");
        }
    }

    private void GoSilent(Exception error)
    {
        IsSilent = true;
        _log.Information("No audio device could be opened ({Reason}); the game runs without sound", error.Message);
        var music = _music;
        _music = null;
        _musicClip = null;
        if (music is not null)
        {
            Release(music);
        }
        foreach (var clip in _clips.Values)
        {
            Release(clip);
        }
        _clips.Clear();
    }

    /// <summary>Frees a sound; with the device gone this may fail too, which changes nothing for the game.</summary>
    private void Release(IDisposable sound)
    {
        try
        {
            sound.Dispose();
        }
        catch (Exception error)
        {
            _log.Debug(error, "Releasing a sound failed");
        }
    }

    private static bool IsDeviceFailure(Exception error) => error switch
    {
        NoAudioHardwareException or DllNotFoundException => true,
        TypeInitializationException { InnerException: { } inner } => IsDeviceFailure(inner),
        _ => false,
    };
}
