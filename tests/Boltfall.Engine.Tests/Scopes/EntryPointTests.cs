/*
 * Runs scopes on a headless loop and checks how entry points are started, ticked, cancelled and
 * kept apart when one fails. Services write to a Journal singleton in the scope under test, and
 * the tests compare its entries with the number of frames run. AddRootScope hangs the scope on a
 * persistent node, after which RunFrames drives it. Failures are read from the captured log,
 * because they must not escape from the loop into the test.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Scopes;
using Boltfall.Engine.Tasks;
using Boltfall.Testing;
using Microsoft.Extensions.DependencyInjection;
using Serilog.Events;

namespace Boltfall.Engine.Tests.Scopes;

public sealed class EntryPointTests
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host;

    /// <summary>
    /// Assigned here because a field initializer cannot use another instance field. xUnit builds
    /// the class anew for each test, so no log or loop is shared between them.
    /// </summary>
    public EntryPointTests() => _host = new HeadlessHost(_log.Logger);

    public sealed class Journal
    {
        public List<string> Events { get; } = [];

        public int Count(string entry) => Events.Count(e => e == entry);
    }

    public sealed class Counter(Journal journal) : IStartable, ITickable
    {
        public void Start() => journal.Events.Add("counter started");

        public void Tick() => journal.Events.Add("counter ticked");
    }

    /// <summary>Registered as a plain singleton, not with AddEntryPoint.</summary>
    public sealed class PlainTicker(Journal journal) : ITickable
    {
        public void Tick() => journal.Events.Add("plain ticked");
    }

    public sealed class Loader(Journal journal) : IAsyncStartable
    {
        public async Task StartAsync(CancellationToken cancellation)
        {
            await Frame.Next(cancellation);
            // Records where the continuation resumed: after the first await, the code must be back
            // on the frame loop's synchronization context.
            journal.Events.Add(SynchronizationContext.Current is FrameSynchronizationContext ? "loader on the loop" : "loader off the loop");
            try
            {
                // Outlasts the few frames the test runs, so the wait ends by cancellation and
                // "loader finished" is not expected.
                await Frame.Delay(3600, TimeBase.Unscaled, cancellation);
                journal.Events.Add("loader finished");
            }
            catch (OperationCanceledException)
            {
                journal.Events.Add("loader cancelled");
                // Rethrown so that the task ends as cancelled. The test also expects that this
                // outcome is not logged as an error.
                throw;
            }
        }
    }

    public sealed class ThrowsInConstructor : IStartable
    {
        public ThrowsInConstructor() => throw new InvalidOperationException("broken constructor");

        public void Start() { }
    }

    public sealed class ThrowsInStart : IStartable
    {
        public void Start() => throw new InvalidOperationException("broken start");
    }

    public sealed class ThrowsBeforeAwait : IAsyncStartable
    {
        /// <summary>
        /// Not an async method, so the exception leaves the call itself and no task is returned.
        /// FaultsAfterAwait covers the other route, where the exception is stored in the task.
        /// </summary>
        public Task StartAsync(CancellationToken cancellation) => throw new InvalidOperationException("broken before await");
    }

    public sealed class FaultsAfterAwait : IAsyncStartable
    {
        public async Task StartAsync(CancellationToken cancellation)
        {
            await Frame.Next(cancellation);
            throw new InvalidOperationException("broken after await");
        }
    }

    public sealed class ThrowsInTick : ITickable
    {
        public void Tick() => throw new InvalidOperationException("broken tick");
    }

    public sealed class SecondCounter(Journal journal) : IStartable, ITickable
    {
        public void Start() => journal.Events.Add("second started");

        public void Tick() => journal.Events.Add("second ticked");
    }

    /// <summary>
    /// Builds a scope without a parent and attaches it to the loop through a persistent node, so it
    /// ticks with no scene loaded. The scope can be used as soon as this returns, before a frame
    /// has run.
    /// </summary>
    private LifetimeScopeHost AddRootScope(Action<IServiceCollection> install)
    {
        var node = new Node("Root scope");
        var host = node.AddComponent(new LifetimeScopeHost("Root", null, new DelegateInstaller(install)));
        _host.Loop.Scenes.MakePersistent(node);
        return host;
    }

    [Fact]
    public void Entry_points_start_once_before_their_first_tick_and_tick_every_frame()
    {
        var scope = AddRootScope(s => s.AddSingleton<Journal>().AddEntryPoint<Counter>().AddSingleton<PlainTicker>()).Scope;

        _host.RunFrames(4);
        // Four frames have already started the entry points, so this explicit call must do
        // nothing: the journal still holds one start. The ticks add up to 4 + 1 = 5.
        scope.StartEntryPoints();
        _host.RunFrames(1);

        var journal = scope.Resolve<Journal>();
        Assert.Equal(1, journal.Count("counter started"));
        Assert.Equal("counter started", journal.Events[0]);
        Assert.Equal(5, journal.Count("counter ticked"));
        Assert.Equal(5, journal.Count("plain ticked"));
        // The concrete type and its interfaces must lead to one instance. With separate ones, the
        // object that was started would not be the one that ticks.
        Assert.Same(scope.Resolve<Counter>(), scope.Resolve<ITickable>());
        Assert.Same(scope.Resolve<Counter>(), scope.Resolve<IStartable>());
    }

    [Fact]
    public void An_async_entry_point_runs_on_the_loop_and_is_cancelled_when_its_scope_is_destroyed()
    {
        var host = AddRootScope(s => s.AddSingleton<Journal>().AddEntryPoint<Loader>());
        // Resolved before the node is destroyed, because a disposed scope refuses to resolve. The
        // journal object itself stays readable afterwards.
        var journal = host.Scope.Resolve<Journal>();

        _host.RunFrames(3);
        host.Node.Destroy();
        _host.RunFrames(2);

        Assert.Equal(["loader on the loop", "loader cancelled"], journal.Events);
        Assert.True(host.Scope.IsDisposed);
        Assert.Empty(_log.At(LogEventLevel.Error));
    }

    /// <summary>
    /// One row for each place an entry point can fail: constructor, start, before and after the
    /// first await, and tick. The name is what the log message must contain.
    /// </summary>
    public static TheoryData<string, Action<IServiceCollection>> FailingEntryPoints => new()
    {
        { nameof(ThrowsInConstructor), s => s.AddEntryPoint<ThrowsInConstructor>() },
        { nameof(ThrowsInStart), s => s.AddEntryPoint<ThrowsInStart>() },
        { nameof(ThrowsBeforeAwait), s => s.AddEntryPoint<ThrowsBeforeAwait>() },
        { nameof(FaultsAfterAwait), s => s.AddEntryPoint<FaultsAfterAwait>() },
        { nameof(ThrowsInTick), s => s.AddEntryPoint<ThrowsInTick>() },
    };

    [Theory]
    [MemberData(nameof(FailingEntryPoints))]
    public void A_failing_entry_point_is_logged_and_the_others_still_start_and_tick(string failing, Action<IServiceCollection> addFailing)
    {
        var scope = AddRootScope(s =>
        {
            // The failing entry point is registered between two healthy ones, so the test covers a
            // neighbour that comes before it as well as one that comes after.
            s.AddSingleton<Journal>().AddEntryPoint<Counter>();
            addFailing(s);
            s.AddEntryPoint<SecondCounter>();
        }).Scope;

        _host.RunFrames(3);

        var journal = scope.Resolve<Journal>();
        Assert.Equal(1, journal.Count("counter started"));
        Assert.Equal(1, journal.Count("second started"));
        Assert.Equal(3, journal.Count("counter ticked"));
        Assert.Equal(3, journal.Count("second ticked"));
        var errors = _log.At(LogEventLevel.Error);
        Assert.NotEmpty(errors);
        // The number of errors is left open, but each must name the failing type, so an error
        // caused by a healthy neighbour would fail the test.
        Assert.All(errors, e => Assert.Contains(failing, e.RenderMessage()));
    }
}
