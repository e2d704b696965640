namespace Boltfall.Desktop.Scripting;

/// <summary>A script line that cannot hold in the running game (a screw that is not on the board); the run stops.</summary>
internal sealed class ScriptExpectationException(string message) : Exception(message);
