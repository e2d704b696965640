using Boltfall.Engine.Audio;

/// <summary>
/// Plays the game's sounds through the run's audio manager (silent when the run has none) and keeps the player's
/// sound and music mutes, which live in the preference store from one run to the next.
/// </summary>
public static class Sfx
{
    public const string SoundMuteKey = "SFX_MUTE";
    public const string MusicMuteKey = "BGM_MUTE";

    public static IAudioManager? Manager
    {
        get => GameStatics.Slot<Holder>().Manager;
        set => GameStatics.Slot<Holder>().Manager = value;
    }

    public static bool SoundMuted => Manager?.SoundMuted ?? false;

    public static bool MusicMuted => Manager?.MusicMuted ?? false;

    /// <summary>Reads the sounds as they are first played.</summary>
    public static SoundLibrary? Library
    {
        get => GameStatics.Slot<Holder>().Library;
        set => GameStatics.Slot<Holder>().Library = value;
    }

    public static void Play(SFXLibrarySounds sound)
    {
        if (Manager is not { SoundMuted: false } manager)
        {
            return;
        }
        Library?.Prepare(sound);
        manager.Play((int)sound);
    }

    /// <summary>Gives the audio manager the mutes stored by an earlier run.</summary>
    public static void ApplyStoredMutes()
    {
        if (Manager is { } manager && GameServices.OptionalPreferences is { } store)
        {
            manager.SoundMuted = store.GetInt(SoundMuteKey) == 1;
            manager.MusicMuted = store.GetInt(MusicMuteKey) == 1;
        }
    }

    public static void SetSoundMuted(bool muted)
    {
        if (Manager is { } manager)
        {
            manager.SoundMuted = muted;
        }
        Store(SoundMuteKey, muted);
    }

    public static void SetMusicMuted(bool muted)
    {
        if (Manager is { } manager)
        {
            manager.MusicMuted = muted;
        }
        Store(MusicMuteKey, muted);
    }

    private static void Store(string key, bool muted)
    {
        if (GameServices.OptionalPreferences is { } store)
        {
            store.SetInt(key, muted ? 1 : 0);
            store.Save();
        }
    }

    private sealed class Holder
    {
        public IAudioManager? Manager;
        public SoundLibrary? Library;
    }
}
