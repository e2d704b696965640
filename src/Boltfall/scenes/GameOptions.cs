using Norvale_UI;

namespace Boltfall.Scenes;

/// <summary>
/// What the command line asks of a run's game: a level to start at, or a level text to play in its place, and a language
/// for this run only.
/// </summary>
public sealed record GameOptions(int? Level = null, string? LevelFile = null, LangCodes? Lang = null);
