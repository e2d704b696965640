namespace Boltfall.Levels;

/// <summary>The tool's exit codes, as the game's own: 0 done, 1 a level failed or could not be drawn, 2 bad input.</summary>
internal static class ExitCodes
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadInput = 2;
}
