/*
 * Loads WAV bytes as MonoGame effects wrapped in clips, which in turn hand out voices for
 * controllable playback; exceptions pass through uncaught, because AudioManager tells a missing
 * device from bad data by their type.
 */
using Microsoft.Xna.Framework.Audio;

namespace Boltfall.Engine.Audio;

/// <summary>Sounds through MonoGame's <see cref="SoundEffect"/>, which opens the audio device on first use.</summary>
internal sealed class MonoGameSoundBackend : ISoundBackend
{
    public ISoundClip Load(byte[] wav)
    {
        using var stream = new MemoryStream(wav, writable: false);
        return new Clip(SoundEffect.FromStream(stream));
    }

    private sealed class Clip(SoundEffect effect) : ISoundClip
    {
        /// <summary>
        /// SoundEffect.Play returns false when too many sounds are already playing; the result is
        /// dropped, so that sound goes unheard without an error.
        /// </summary>
        public void Play() => effect.Play();

        /// <summary>
        /// Each call makes a new instance that the caller must dispose; AudioManager releases it
        /// before the clip it came from.
        /// </summary>
        public ISoundVoice CreateVoice() => new Voice(effect.CreateInstance());

        public void Dispose() => effect.Dispose();
    }

    private sealed class Voice(SoundEffectInstance instance) : ISoundVoice
    {
        public bool IsLooped
        {
            set => instance.IsLooped = value;
        }

        public float Volume
        {
            set => instance.Volume = value;
        }

        public void Play() => instance.Play();

        public void Stop() => instance.Stop();

        public void Dispose() => instance.Dispose();
    }
}
