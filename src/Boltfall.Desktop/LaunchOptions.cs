using Boltfall.Scenes;
using Microsoft.Xna.Framework;

namespace Boltfall.Desktop;

/// <summary>The command line, read.</summary>
internal sealed record LaunchOptions(
    string? DataDir,
    string? ContentDir,
    bool Headless,
    int? Frames,
    string? Screenshot,
    string? Script,
    bool Bench,
    bool BenchEmptyWindow,
    Point WindowSize,
    GameOptions Game,
    bool Autoplay = false,
    bool PrintSave = false);
