using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Tweens;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Boltfall.Engine.Tests.Tweens;

/// <summary>
/// A headless loop stepping 1/8 s a frame (exact in binary, so frame n is at n/8 s) with nodes in the
/// persistent scene, whose runner plays their tweens. Errors the engine logs are kept for the tests to check.
/// </summary>
internal sealed class TweenBed : ILogEventSink
{
    public const float Frame = 0.125f;

    public TweenBed(float frame = Frame)
    {
        Host = new HeadlessHost(new LoggerConfiguration().WriteTo.Sink(this).CreateLogger(), frame);
    }

    public HeadlessHost Host { get; }

    public EngineLoop Loop => Host.Loop;

    public TweenRunner Runner => Loop.Scenes.Persistent.Tweens;

    public List<LogEvent> Errors { get; } = [];

    public Node Node(string name = "node") => Loop.Scenes.Persistent.CreateNode(name);

    public void Frames(int count) => Host.RunFrames(count);

    public void Emit(LogEvent logEvent)
    {
        if (logEvent.Level >= LogEventLevel.Error)
        {
            Errors.Add(logEvent);
        }
    }
}
