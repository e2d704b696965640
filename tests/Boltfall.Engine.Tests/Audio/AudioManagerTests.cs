/*
 * Checks AudioManager against FakeSoundBackend, which records clips and voices and can be told to
 * fail at a chosen call. Sounds are registered under an id, then played as one-shot effects or as
 * a single music track with its own voice. The tests follow three concerns: falling silent when
 * the device fails, muting, and freeing clips and voices that were replaced or stopped. One theory
 * also runs the same calls against SilentAudio and against a manager on its default backend, so
 * all of them must accept the same use.
 */
using Boltfall.Engine.Audio;
using Boltfall.Testing;
using Microsoft.Xna.Framework.Audio;
using Serilog.Events;

namespace Boltfall.Engine.Tests.Audio;

public sealed class AudioManagerTests
{
    private readonly LogCapture _log = new();
    private readonly FakeSoundBackend _backend = new();

    private AudioManager Manager() => new(_log.Logger, _backend);

    /// <summary>A tenth of a second of 16-bit mono silence.</summary>
    private static byte[] SilentWav()
    {
        const int sampleRate = 8000;
        // 8000 samples a second over a tenth of a second is 800 samples of two bytes each, or 1600
        // bytes.
        const int dataBytes = sampleRate / 10 * 2;
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            writer.Write("RIFF"u8);
            // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk,
            // 8 for the data header, then the data, here 1636 in a file of 1644 bytes.
            writer.Write(36 + dataBytes);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(sampleRate);
            // Bytes per second: 8000 samples of one channel at two bytes, so 16000.
            writer.Write(sampleRate * 2);
            writer.Write((short)2);
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(dataBytes);
            writer.Write(new byte[dataBytes]);
        }
        // The inner using has flushed and closed the writer by now; ToArray still works on a
        // closed MemoryStream.
        return stream.ToArray();
    }

    /// <summary>
    /// The last entry uses whatever backend the machine offers, so the theory checks nothing that
    /// depends on a device being present. Factories are stored rather than instances, so each run
    /// gets its own audio and its own log.
    /// </summary>
    public static TheoryData<string, Func<LogCapture, IAudioManager>> Implementations => new()
    {
        { "silent audio", _ => new SilentAudio() },
        { "no device", log => new AudioManager(log.Logger, new FakeSoundBackend { FailingCall = FakeSoundBackend.LoadCall }) },
        { "MonoGame, with or without a device", log => new AudioManager(log.Logger) },
    };

    [Theory]
    [MemberData(nameof(Implementations))]
    public void Every_call_is_accepted_and_the_mute_flags_keep_their_values(string _, Func<LogCapture, IAudioManager> create)
    {
        var audio = create(_log);
        try
        {
            audio.Register(1, SilentWav());
            audio.Register(2, SilentWav());
            audio.Play(1);
            // Id 99 was not registered; it must be passed over without an exception or, as checked
            // at the end, a warning.
            audio.Play(99);
            audio.PlayMusic(2);
            audio.PlayMusic(99, loop: false);
            audio.SoundMuted = true;
            audio.MusicMuted = true;
            Assert.True(audio.SoundMuted);
            Assert.True(audio.MusicMuted);
            audio.Play(1);
            audio.PlayMusic(2);
            audio.StopMusic();
            audio.StopMusic();
            audio.SoundMuted = false;
            audio.MusicMuted = false;
            Assert.False(audio.SoundMuted);
            Assert.False(audio.MusicMuted);
            // Null is a caller's mistake, so it throws even where there is no sound to make.
            Assert.Throws<ArgumentNullException>(() => audio.Register(3, null!));
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
        // A missing device is an expected state, so it may be logged no higher than Information.
        Assert.Empty(_log.At(LogEventLevel.Error));
        Assert.Empty(_log.At(LogEventLevel.Warning));
    }

    /// <summary>
    /// Pairs the call that fails with what it throws. The second entry is how a missing native
    /// library shows itself: a type initializer fails with the DllNotFoundException inside.
    /// </summary>
    public static TheoryData<string, Exception> DeviceFailures => new()
    {
        { FakeSoundBackend.LoadCall, new NoAudioHardwareException("no device") },
        { FakeSoundBackend.LoadCall, new TypeInitializationException("OpenAL", new DllNotFoundException("libopenal.so.1")) },
        { FakeSoundBackend.PlayCall, new NoAudioHardwareException("device lost") },
        { FakeSoundBackend.CreateVoiceCall, new NoAudioHardwareException("device lost") },
        { FakeSoundBackend.VoicePlayCall, new NoAudioHardwareException("device lost") },
    };

    [Theory]
    [MemberData(nameof(DeviceFailures))]
    public void Without_a_device_the_manager_logs_once_and_turns_silent(string failingCall, Exception failure)
    {
        _backend.FailingCall = failingCall;
        _backend.Failure = failure;
        using var audio = Manager();

        audio.Register(1, [1]);
        audio.Play(1);
        audio.PlayMusic(1);
        // Whichever call was set to fail has been reached by now: loading in Register, playing in
        // Play, and the two voice calls in PlayMusic.
        var callsWhenSilent = _backend.Calls;
        audio.Register(2, [2]);
        audio.Play(1);
        audio.Play(2);
        audio.PlayMusic(1);
        audio.MusicMuted = true;
        audio.StopMusic();

        Assert.True(audio.IsSilent);
        // The count must not move after the failure: it stays at 1 when loading failed and at 4
        // when starting the voice failed.
        Assert.Equal(callsWhenSilent, _backend.Calls);
        var logged = Assert.Single(_log.Events, e => e.Level >= LogEventLevel.Information);
        Assert.Equal(LogEventLevel.Information, logged.Level);
        // When loading fails there are no clips, so these two checks bear on the later failures,
        // where a clip or voice already existed and must be freed.
        Assert.All(_backend.Clips, c => Assert.True(c.IsDisposed));
        Assert.All(_backend.Clips.SelectMany(c => c.Voices), v => Assert.True(v.IsDisposed));
    }

    [Fact]
    public void A_sound_that_cannot_be_read_is_skipped_with_a_warning_and_the_others_play()
    {
        _backend.FailingCall = FakeSoundBackend.LoadCall;
        // Unlike a device failure, this speaks of one sound only, so the manager must stay
        // audible.
        _backend.Failure = new InvalidDataException("not a RIFF file");
        using var audio = Manager();

        audio.Register(1, [0]);
        _backend.FailingCall = null;
        audio.Register(2, [0]);
        audio.Play(1);
        audio.Play(2);

        Assert.False(audio.IsSilent);
        Assert.Contains("1", Assert.Single(_log.Messages(LogEventLevel.Warning)));
        // The failed load left no clip behind, so the single clip belongs to sound 2, and playing
        // sound 1 reached nothing.
        Assert.Equal(1, Assert.Single(_backend.Clips).Plays);
    }

    [Fact]
    public void Muted_sounds_are_not_played_and_play_again_once_unmuted()
    {
        using var audio = Manager();
        audio.Register(1, [0]);

        audio.SoundMuted = true;
        audio.Play(1);
        audio.SoundMuted = false;
        audio.Play(1);

        // Only the second Play arrives; the muted one is dropped rather than held back until
        // unmuting.
        Assert.Equal(1, _backend.Clips[0].Plays);
    }

    /// <summary>
    /// With true the track starts while already muted and the later assignment repeats the value;
    /// with false it is muted in mid-play. Both must end with the same voice running at volume 0.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Muted_music_plays_on_unheard_and_is_heard_again_once_unmuted(bool mutedBeforeStart)
    {
        using var audio = Manager();
        audio.Register(1, [0]);

        audio.MusicMuted = mutedBeforeStart;
        audio.PlayMusic(1, loop: true);
        audio.MusicMuted = true;
        var voice = Assert.Single(_backend.Clips[0].Voices);
        Assert.Equal(0f, voice.Volume);
        Assert.True(voice.IsPlaying);
        Assert.True(voice.IsLooped);

        audio.MusicMuted = false;
        Assert.Equal(1f, voice.Volume);
        // Still the same single voice, so unmuting raised the volume and did not restart the
        // track.
        Assert.Same(voice, Assert.Single(_backend.Clips[0].Voices));
    }

    [Fact]
    public void New_music_stops_and_frees_the_previous_track()
    {
        using var audio = Manager();
        audio.Register(1, [0]);
        audio.Register(2, [0]);

        audio.PlayMusic(1);
        audio.PlayMusic(2, loop: false);

        // Clips are listed in the order they were loaded, so index 0 is id 1 and index 1 is id 2.
        var first = Assert.Single(_backend.Clips[0].Voices);
        var second = Assert.Single(_backend.Clips[1].Voices);
        Assert.False(first.IsPlaying);
        Assert.True(first.IsDisposed);
        Assert.True(second.IsPlaying);
        Assert.False(second.IsLooped);
        audio.StopMusic();
        Assert.True(second.IsDisposed);
    }

    [Fact]
    public void Registering_an_id_again_frees_its_old_sound_and_the_music_made_from_it()
    {
        using var audio = Manager();
        audio.Register(1, [0]);
        audio.PlayMusic(1);

        // The current music comes from the clip being replaced, so its voice has to go together
        // with the clip.
        audio.Register(1, [1]);
        audio.Play(1);

        Assert.True(_backend.Clips[0].IsDisposed);
        Assert.True(Assert.Single(_backend.Clips[0].Voices).IsDisposed);
        // The second load is the replacement, and playing id 1 must now reach it.
        Assert.Equal(1, _backend.Clips[1].Plays);
    }
}
