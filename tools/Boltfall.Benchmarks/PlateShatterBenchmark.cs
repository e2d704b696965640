/*
 * Measures shattering the largest plate shape, first as pure geometry and then with the fragment
 * nodes. Setup picks the shape by area and builds one plate with a sprite and a collider; both
 * benchmarks reuse it. The shatter benchmark clears its own fragments, so invocations do not pile
 * up nodes under the shared parent.
 */
using BenchmarkDotNet.Attributes;
using Boltfall.Engine.Core;
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Physics;
using Boltfall.Engine.Rendering;
using Boltfall.Scenes;
using Serilog.Core;

namespace Boltfall.Benchmarks;

/// <summary>
/// The hammer's blow on the plate shape of the largest area, as the plate template sets it up: the cut into pieces
/// alone, and the whole shatter with a node per fragment (mesh, trigger collider, body) that a frame then clears away.
/// </summary>
[MemoryDiagnoser]
public class PlateShatterBenchmark
{
    /// <summary>
    /// A new Random from this seed is made for each call, so invocations draw the same numbers and
    /// their timings compare.
    /// </summary>
    private const int Seed = 7;

    private HeadlessHost _host = null!;
    private Node _parent = null!;
    private Node _plate = null!;
    private Outline _region = null!;
    private RectangleF _rect;

    private static string Content => Environment.GetEnvironmentVariable(BoardBuildBenchmark.ContentVariable) ?? "content";

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.BeginRun();
        var path = Path.Combine(Content, "shapes", "shapes.json");
        var shapes = ShapeTable.Parse(File.ReadAllText(path), path);
        var shape = shapes.Names.MaxBy(name => shapes[name].Area)!;
        var outline = shapes[shape];
        _host = new HeadlessHost(Logger.None);
        _parent = _host.Loop.Scenes.Persistent.CreateNode("Set");
        _plate = _parent.CreateChild(shape);
        var sprite = _plate.AddComponent(new SpriteRenderer
        {
            Sprite = OutlineRasterizer.RasterizePlate(outline, BoardArt.ColorOf(CommonType.Blue), AcrylConfigFactory.PixelsPerUnit),
        });
        var collider = _plate.AddComponent(new PolygonCollider { IsTrigger = true });
        collider.SetOutline(outline.Simplified(AcrylModelView.ColliderTolerance));
        // Read after SetOutline, so the cut works on the simplified collider outline, not the full
        // one the sprite is drawn from.
        _region = collider.Region;
        _rect = sprite.Bounds;
        // Runs one shatter before measuring, to report how many fragments the figures stand for.
        Console.WriteLine($"// Shattering {shape}: area {outline.Area:0.##}, {ShatterPlate()} fragments");
    }

    [Benchmark]
    public int CutPieces() =>
        SpriteShatterGenerator.Shatter(_region, _rect, BoardTemplates.PlateShatterExtraPoints, BoardTemplates.PlateShatterSubSteps, new Random(Seed)).Count;

    [Benchmark]
    public int ShatterPlate()
    {
        var fragments = SpriteShatterGenerator.GenerateVoronoiShatter(_plate, _parent.Transform,
            BoardTemplates.PlateShatterExtraPoints, BoardTemplates.PlateShatterSubSteps, null, new Random(Seed));
        foreach (var fragment in fragments)
        {
            fragment.Destroy();
        }
        // Destroyed nodes are cleared by a frame, so that frame is part of the measured time.
        _host.RunFrames(1);
        return fragments.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Loop.Shutdown();
}
