using Boltfall.Platform.Ads;
using Norvale_UI;

namespace Boltfall.Scenes;

/// <summary>
/// What the command line asks of a run's game: a level to start at, or a level text to play in its place, and a language
/// for this run only; fields of the save to set as it is read, and how the stand-in adverts answer.
/// </summary>
public sealed record GameOptions(int? Level = null, string? LevelFile = null, LangCodes? Lang = null)
{
    public IReadOnlyList<SaveSeed> Seeds { get; init; } = [];

    public AdFill Ads { get; init; } = AdFill.Fill;
}
