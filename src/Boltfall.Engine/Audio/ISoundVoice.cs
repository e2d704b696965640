namespace Boltfall.Engine.Audio;

/// <summary>A single playback of a clip that can loop, change volume and stop.</summary>
internal interface ISoundVoice : IDisposable
{
    bool IsLooped { set; }

    float Volume { set; }

    void Play();

    void Stop();
}
