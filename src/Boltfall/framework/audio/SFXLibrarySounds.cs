/// <summary>The game's sound ids for the audio manager.</summary>
public enum SFXLibrarySounds
{
    /// <summary>
    /// Sfx.Play and SoundLibrary.Prepare both cast the member to int, so this number is the id a
    /// sound is registered and played under.
    /// </summary>
    SFXInGameMove01 = 0,
    SFXInGameMove02 = 1,
    SFXInGameMove03 = 2,
    SFXInGameScrewTap = 3,
    SFXInGameBoxPacking = 4,
    SFXInGameAcrylBreak = 5,
    SFXInGameStashHole = 6,
    SFXInGameBoomExplode = 7,
    /// <summary>
    /// SoundLibrary maps only this member to a file.
    /// </summary>
    SFXInGameClick = 8,
    SFXInGameIceCrack = 9,
    SFXOutGameCoin = 10,
    SFXInGameUnlock = 11,
    SFXOutGameUseCatCoin = 12,
    SFXOutGameCompleteMetaInstance = 13,
    SFXOutGameCompleteMeta = 14,
    SFXRouletteReceived = 15,
}
