/*
 * Keeps a sound device in memory for the audio tests. Load hands out clips and a clip hands out
 * voices, and both stay listed so a test can inspect them after the manager is done. Loading,
 * playing and creating a voice pass through Enter, which counts the call and may throw before
 * anything is recorded.
 */
using Boltfall.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Boltfall.Engine.Tests.Audio;

/// <summary>Records what the manager asks of the device, and throws from the call named in <see cref="FailingCall"/>.</summary>
internal sealed class FakeSoundBackend : ISoundBackend
{
    public const string LoadCall = "load";
    public const string PlayCall = "play";
    public const string CreateVoiceCall = "create voice";
    public const string VoicePlayCall = "voice play";

    public string? FailingCall { get; set; }

    public Exception Failure { get; set; } = new NoAudioHardwareException("OpenAL device could not be initialized");

    public List<Clip> Clips { get; } = [];

    /// <summary>
    /// Includes the call that failed, but not Stop, Dispose or changes to volume and looping, which
    /// do not go through Enter.
    /// </summary>
    public int Calls { get; private set; }

    public ISoundClip Load(byte[] wav)
    {
        // Comes first, so a failed load adds no clip to the list.
        Enter(LoadCall);
        var clip = new Clip(this);
        Clips.Add(clip);
        return clip;
    }

    private void Enter(string call)
    {
        // Counted before the throw, so a failure on the very first call leaves Calls at 1.
        Calls++;
        if (call == FailingCall)
        {
            throw Failure;
        }
    }

    public sealed class Clip(FakeSoundBackend backend) : ISoundClip
    {
        public int Plays { get; private set; }

        public List<Voice> Voices { get; } = [];

        public bool IsDisposed { get; private set; }

        public void Play()
        {
            backend.Enter(PlayCall);
            Plays++;
        }

        public ISoundVoice CreateVoice()
        {
            backend.Enter(CreateVoiceCall);
            var voice = new Voice(backend);
            Voices.Add(voice);
            return voice;
        }

        /// <summary>
        /// Only marks the clip; its voices keep their own state, so a test can see whether the
        /// manager freed them itself.
        /// </summary>
        public void Dispose() => IsDisposed = true;
    }

    public sealed class Voice(FakeSoundBackend backend) : ISoundVoice
    {
        public bool IsLooped { get; set; }

        public float Volume { get; set; } = 1f;

        public bool IsPlaying { get; private set; }

        public bool IsDisposed { get; private set; }

        public void Play()
        {
            backend.Enter(VoicePlayCall);
            IsPlaying = true;
        }

        public void Stop() => IsPlaying = false;

        public void Dispose() => IsDisposed = true;
    }
}
