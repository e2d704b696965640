using BenchmarkDotNet.Attributes;
using Boltfall.Engine.Hosting;
using Boltfall.Scenes;
using Serilog.Core;

namespace Boltfall.Benchmarks;

/// <summary>
/// Building a level's board from its record, headless: from the new board to its ready notice, over the frames the
/// build is spread across. The level is the shipped one with the most screws.
/// </summary>
[MemoryDiagnoser]
public class BoardBuildBenchmark
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), $"boltfall-bench-{Guid.NewGuid():N}");
    private HeadlessHost _host = null!;
    private GameRun _run = null!;

    /// <summary>The content folder; benchmarks run in a child process, so it travels in the environment.</summary>
    public const string ContentVariable = "BOLTFALL_CONTENT";

    private static string Content => Environment.GetEnvironmentVariable(ContentVariable) ?? "content";

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.BeginRun();
        Directory.CreateDirectory(_data);
        var levels = LevelDataSO.FromFolder(Path.Combine(Content, "levels"));
        var largest = Enumerable.Range(1, levels.Count)
            .MaxBy(level => LevelText.Parse(levels.ReadText(level)).ItemSet.Sum(set => set.Screws.Count));
        _host = new HeadlessHost(Logger.None);
        _run = GameRun.Open(_host.Loop, _data, Content, Logger.None, new GameOptions(largest));
        _host.AwaitLoading(() => _run.Boot(_host.Loop), TimeSpan.FromSeconds(60));
        _host.RunUntil(() => GameController.Instance?.Board is { LevelModelView: not null }, 600, "the first board");
    }

    [Benchmark]
    public int BuildBoard()
    {
        var controller = GameController.Instance!;
        controller.Board?.Node.Destroy();
        GameBoard? ready = null;
        controller.Board = GameBoard.Activate(GameController.ActivateInitPos, GameProcess.RequestProcess!.GameRoot!);
        GameEvents.OnGameBoardGenerateComplete = board => ready = board;
        return _host.RunUntil(() => ready is not null, 600, "the board to be ready");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Loop.Shutdown();
        _run.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
