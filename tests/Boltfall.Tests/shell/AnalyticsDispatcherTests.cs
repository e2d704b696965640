/*
 * Checks which analytics services an event passed to AnalyticsEvent.Log reaches, in what order and
 * in what text form. The Journal doubles all append to one shared list, so a single comparison
 * covers both order and wording. StartServices has to run before a test expects output: it
 * attaches the services, starts the SDKs inside the loop, lets two frames pass and then makes the
 * dispatcher's check. The last test boots a ShellBed instead and reads back the JSON lines written
 * to its data folder.
 */
using Boltfall.Engine.Hosting;
using Boltfall.Platform.Analytics;
using Boltfall.Platform.Sdk;
using Boltfall.Testing;
using Serilog.Events;

namespace Boltfall.Tests.shell;

/// <summary>The analytics dispatcher over three services that write into one journal, so the order across them shows.</summary>
public sealed class AnalyticsDispatcherTests
{
    private readonly LogCapture _log = new();
    private readonly List<string> _journal = [];
    private readonly HeadlessHost _host;
    private readonly SdkSet _sdks;

    public AnalyticsDispatcherTests()
    {
        GameStatics.BeginRun();
        _host = new HeadlessHost(_log.Logger);
        _sdks = SdkSet.Local(_host.Loop.Scheduler, _log.Logger);
    }

    /// <summary>The three services come up as the start-up sequence starts them, then the dispatcher is checked once.</summary>
    private void StartServices(IGameStatsService? gameStats = null, bool gameAnalytics = true)
    {
        GameServices.Attach(new RunServices
        {
            Log = _log.Logger,
            Loop = _host.Loop,
            Sdks = _sdks,
            Attribution = new Journal(_journal, "attribution"),
            GameStats = gameStats ?? new Journal(_journal, "game stats"),
            AppAnalytics = new Journal(_journal, "app"),
        });
        // The starts run inside the loop and the frames below give them time to complete; the
        // check has to come after both, because it looks at which services are up at that moment.
        _host.Loop.Enter(() =>
        {
            AppServicesCore.Initialize();
            _sdks.Attribution.Start(static () => { });
            // Leaving this start out is how a test makes the check find one service down.
            if (gameAnalytics)
            {
                _sdks.GameAnalytics.Start(static () => { });
            }
            return true;
        });
        _host.RunFrames(2);
        AnalyticsEvent.ValidationInitialize();
    }

    /// <summary>
    /// With "Level" and "3" the name is lower-cased and each service gets its own form: level_3 for
    /// attribution, level:3 for game stats, and the name plus a level=3 parameter for app
    /// analytics. An empty or null value leaves the bare name with no separator and no parameter.
    /// The media type only picks the services; the order stays attribution, game stats, app.
    /// </summary>
    [Theory]
    [InlineData("Level", "3", MediaType.All, new[] { "attribution level_3", "game stats level:3", "app level level=3" })]
    [InlineData("attempt", "12_a", MediaType.GameStatsApp, new[] { "game stats attempt:12_a", "app attempt attempt=12_a" })]
    [InlineData("attempt", "12_a", MediaType.Attribution, new[] { "attribution attempt_12_a" })]
    [InlineData("attempt", "", MediaType.All, new[] { "attribution attempt", "game stats attempt", "app attempt" })]
    [InlineData("attempt", null, MediaType.AttributionApp, new[] { "attribution attempt", "app attempt" })]
    [InlineData("attempt", "1", MediaType.None, new string[0])]
    public void An_event_reaches_the_services_named_in_their_order_and_form(string name, string? value, MediaType type, string[] sent)
    {
        StartServices();

        AnalyticsEvent.Log(name, value, type);

        Assert.Equal(sent, _journal);
    }

    [Fact]
    public void Before_the_check_and_after_a_check_that_found_a_service_down_nothing_is_sent()
    {
        // Attribution is attached here but no check has been made, so the event is dropped
        // although a receiver exists.
        GameServices.Attach(new RunServices { Attribution = new Journal(_journal, "attribution") });
        AnalyticsEvent.Log("attempt", "1", MediaType.All);
        Assert.Empty(_journal);

        StartServices(gameAnalytics: false);
        _host.Loop.Enter(() =>
        {
            // Game analytics comes up only after the check. It reports ready below, yet the
            // journal stays empty, so readiness gained later does not reopen the dispatcher
            // without another check.
            _sdks.GameAnalytics.Start(static () => { });
            return true;
        });
        _host.RunFrames(2);
        Assert.True(_sdks.GameAnalytics.IsReady);
        AnalyticsEvent.Log("attempt", "1", MediaType.All);

        Assert.Empty(_journal);
    }

    [Fact]
    public void A_failing_service_is_logged_and_the_next_one_still_gets_the_event()
    {
        // The failing service sits in the middle of the order, so the app entry after it proves
        // that sending went on. The error line carries the name as the caller wrote it, "Level",
        // not the lower-cased form.
        StartServices(new Failing());

        AnalyticsEvent.Log("Level", "3", MediaType.All);

        Assert.Equal(["attribution level_3", "app level level=3"], _journal);
        Assert.Equal(["Failed to log event: Level with param: 3 to GameStats due to: the service is down"], _log.Messages(LogEventLevel.Error));
    }

    [Fact]
    public void In_a_run_each_service_writes_its_events_as_json_lines_under_the_data_folder()
    {
        using var bed = new ShellBed().Boot();

        bed.Host.Loop.Enter(() =>
        {
            AnalyticsEvent.Log("Attempt", "12_a", MediaType.All);
            // Only attribution is named, so this event must appear in attribution.jsonl and be
            // missing from the other two files.
            AnalyticsEvent.Log("vm_levelclear", "12", MediaType.Attribution);
            return true;
        });

        // Flattens a file into one string: each line becomes the event name followed by "
        // key=value" for each parameter, and lines are joined by a space in file order.
        string Names(string file) => string.Join(" ", File.ReadAllLines(Path.Combine(bed.DataDirectory, "analytics", file))
            .Select(static line => System.Text.Json.JsonDocument.Parse(line).RootElement)
            .Select(static e => e.GetProperty("name").GetString() + string.Concat(e.GetProperty("parameters").EnumerateObject().Select(static p => $" {p.Name}={p.Value}"))));
        Assert.Equal("attempt_12_a vm_levelclear_12", Names("attribution.jsonl"));
        Assert.Equal("attempt:12_a", Names("game-analytics.jsonl"));
        Assert.Equal("attempt attempt=12_a", Names("app-analytics.jsonl"));
    }

    private sealed class Journal(List<string> journal, string service) : IAttributionService, IGameStatsService, IAnalyticsService
    {
        public void TrackEvent(string name) => journal.Add($"{service} {name}");

        public void AddDesignEvent(string eventId) => journal.Add($"{service} {eventId}");

        /// <summary>
        /// Joining a sequence of parts means an event without parameters gives "app attempt" with
        /// no trailing space.
        /// </summary>
        public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
            journal.Add(string.Join(' ', new[] { service, name }.Concat(parameters.Select(static p => $"{p.Key}={p.Value}"))));
    }

    private sealed class Failing : IGameStatsService
    {
        public void AddDesignEvent(string eventId) => throw new InvalidOperationException("the service is down");
    }
}
