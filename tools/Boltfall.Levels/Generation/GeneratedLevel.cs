namespace Boltfall.Levels.Generation;

/// <summary>A level the generator kept: its records and text, the search that proved it, the tries it took and its picture's motif.</summary>
internal sealed record GeneratedLevel(int Number, LevelData Level, string Text, SolveReport Report, int Tries, string Motif);
