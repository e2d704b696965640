using Boltfall.Engine.Core;

namespace Norvale_Plugins;

/// <summary>
/// The reward throws in flight, on the object pool: launches their icons on game time (a time scale of 0 holds them)
/// and ends a throw at once, running its completion, when its counter's scene goes away or the game quits.
/// </summary>
internal sealed class RewardFlights : Component
{
    private readonly List<ThrowFlight> _flights = [];
    private readonly List<ThrowFlight> _walk = [];
    private bool _quitting;

    public int Count => _flights.Count;

    public static RewardFlights Of(Provider_Pool pool) => pool.GetComponent<RewardFlights>() ?? pool.Node.AddComponent<RewardFlights>();

    /// <summary>Starts a flight; one started while the game quits (from another's completion) ends at once too.</summary>
    public void Add(ThrowFlight flight)
    {
        _flights.Add(flight);
        flight.Begin(this);
        if (_quitting)
        {
            flight.Abort("the game is quitting", expected: true);
        }
    }

    public void Remove(ThrowFlight flight) => _flights.Remove(flight);

    protected override void OnUpdate()
    {
        var delta = Time.DeltaTime;
        foreach (var flight in Snapshot())
        {
            flight.Advance(delta);
        }
        _walk.Clear();
    }

    protected override void OnQuit()
    {
        _quitting = true;
        foreach (var flight in Snapshot())
        {
            flight.Abort("the game is quitting", expected: true);
        }
        _walk.Clear();
    }

    // A copy to walk: a flight's completion may start another grant or end a flight.
    private List<ThrowFlight> Snapshot()
    {
        _walk.AddRange(_flights);
        return _walk;
    }
}
