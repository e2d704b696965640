namespace Boltfall.Engine.Audio;

/// <summary>One decoded sound.</summary>
internal interface ISoundClip : IDisposable
{
    /// <summary>Plays the sound once, fire and forget.</summary>
    void Play();

    /// <summary>A controllable playback of the sound, for music.</summary>
    ISoundVoice CreateVoice();
}
