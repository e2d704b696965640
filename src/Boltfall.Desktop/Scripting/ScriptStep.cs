namespace Boltfall.Desktop.Scripting;

/// <summary>A command and the frame (counting from 1) it runs before.</summary>
internal sealed record ScriptStep(long Frame, ScriptCommand Command, int Line);
