namespace Boltfall.Levels.Rendering;

/// <summary>A level could not be drawn; the message says why in a line.</summary>
internal sealed class LevelRenderException(string message, Exception? inner = null) : Exception(message, inner);
