namespace Boltfall.Desktop.Scripting;

/// <summary>A script that cannot be used; the message names the file and, for a bad line, "FILE:LINE: what is wrong".</summary>
internal sealed class ScriptException(string message) : Exception(message);
