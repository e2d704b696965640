namespace Boltfall.Desktop;

/// <summary>A content file the game cannot start without is missing or unreadable.</summary>
internal sealed class ContentFileException(string message, Exception? inner = null) : Exception(message, inner);
