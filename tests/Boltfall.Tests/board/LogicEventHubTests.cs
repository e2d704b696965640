/*
 * Pins how LogicEventHub delivers events: a publish works through the handlers it began with, in
 * the order they subscribed, and an exception from one ends it. Handlers belong to the hub they
 * were added to, while the static Instance follows the hub built last.
 */
namespace Boltfall.Tests.board;

public sealed class LogicEventHubTests
{
    private sealed record Tapped(int Id) : IGameLogicEvent;

    public LogicEventHubTests() => GameStatics.BeginRun();

    [Fact]
    public void A_handler_that_leaves_during_a_publish_is_still_called_by_it_and_not_by_the_next()
    {
        var hub = new LogicEventHub();
        var calls = new List<string>();
        void Leaving(Tapped _)
        {
            calls.Add("leaving");
            // Unsubscribing by name works because delegates made from the same local function and
            // captured state compare equal.
            hub.Unsubscribe<Tapped>(Leaving);
        }
        hub.Subscribe<Tapped>(Leaving);
        hub.Subscribe<Tapped>(_ => calls.Add("staying"));

        hub.Publish(new Tapped(1));
        hub.Publish(new Tapped(2));

        // The first publish calls both handlers although one leaves midway; the second finds only
        // the one that stayed.
        Assert.Equal(new[] { "leaving", "staying", "staying" }, calls);
    }

    [Fact]
    public void A_throwing_handler_stops_the_rest_and_reaches_the_publisher()
    {
        var hub = new LogicEventHub();
        var later = 0;
        hub.Subscribe<Tapped>(_ => throw new InvalidOperationException("boom"));
        hub.Subscribe<Tapped>(_ => later++);

        Assert.Throws<InvalidOperationException>(() => hub.Publish(new Tapped(1)));
        // The second handler is never reached, since the exception leaves Publish at the first.
        Assert.Equal(0, later);
    }

    [Fact]
    public void A_handler_added_twice_and_removed_once_runs_once_and_the_newest_hub_is_the_instance()
    {
        var first = new LogicEventHub();
        var hub = new LogicEventHub();
        var count = 0;
        void Count(Tapped _) => count++;
        hub.Subscribe<Tapped>(Count);
        hub.Subscribe<Tapped>(Count);
        hub.Unsubscribe<Tapped>(Count);

        hub.Publish(new Tapped(1));
        // Count was never added to this hub, so the publish must leave the count at 1; handlers
        // shared between hubs would make it 2.
        first.Publish(new Tapped(1));

        Assert.Equal(1, count);
        Assert.Same(hub, LogicEventHub.Instance);
    }
}
