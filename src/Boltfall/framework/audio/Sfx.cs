using Boltfall.Engine.Audio;

/// <summary>Plays the game's sounds through the run's audio manager; silent when the run has none.</summary>
public static class Sfx
{
    public static IAudioManager? Manager
    {
        get => GameStatics.Slot<Holder>().Manager;
        set => GameStatics.Slot<Holder>().Manager = value;
    }

    public static void Play(SFXLibrarySounds sound) => Manager?.Play((int)sound);

    private sealed class Holder
    {
        public IAudioManager? Manager;
    }
}
