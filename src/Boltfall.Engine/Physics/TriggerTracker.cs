using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Boltfall.Engine.Core;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Boltfall.Engine.Physics;

/// <summary>
/// Turns Aether's sensor contacts into trigger enter and exit per collider pair. Contacts are counted inside
/// Aether's callbacks (a decomposed polygon touches through several fixtures); listeners hear about the
/// change only in <see cref="Dispatch"/>, on the frame loop, once per pair that started or stopped touching.
/// </summary>
internal sealed class TriggerTracker(EngineLoop loop)
{
    private readonly Dictionary<ColliderPair, PairState> _pairs = [];
    private readonly List<ITriggerListener> _listeners = [];
    private List<ColliderPair> _changed = [];
    private List<ColliderPair> _dispatching = [];

    public bool OnBeginContact(Contact contact)
    {
        Count(contact, +1);
        return true;
    }

    public void OnEndContact(Contact contact) => Count(contact, -1);

    public void Dispatch()
    {
        (_changed, _dispatching) = (_dispatching, _changed);
        foreach (var pair in _dispatching)
        {
            ref var state = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, pair);
            if (Unsafe.IsNullRef(ref state))
            {
                continue;
            }
            state.Queued = false;
            var touching = state.Contacts > 0;
            var report = touching != state.Reported;
            state.Reported = touching;
            if (!touching)
            {
                _pairs.Remove(pair);
            }
            if (report)
            {
                // Listeners may add or remove colliders; those changes queue for the next dispatch.
                Notify(pair.A, pair.B, touching);
                Notify(pair.B, pair.A, touching);
            }
        }
        _dispatching.Clear();
    }

    public void Clear()
    {
        _pairs.Clear();
        _changed.Clear();
    }

    private void Count(Contact contact, int delta)
    {
        var fixtureA = contact.FixtureA;
        var fixtureB = contact.FixtureB;
        if (!fixtureA.IsSensor && !fixtureB.IsSensor
            || fixtureA.Tag is not Collider a || fixtureB.Tag is not Collider b || a == b)
        {
            return;
        }
        var pair = new ColliderPair(a, b);
        ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, pair, out _);
        state.Contacts = Math.Max(0, state.Contacts + delta);
        if (!state.Queued)
        {
            state.Queued = true;
            _changed.Add(pair);
        }
    }

    /// <summary>Tells the live listeners on the collider's node; a collider that went away still owes its node the exit.</summary>
    private void Notify(Collider self, Collider other, bool enter)
    {
        _listeners.Clear();
        self.Node.GetComponents(_listeners);
        foreach (var listener in _listeners)
        {
            if (listener is Component { IsLive: true } component)
            {
                loop.Invoke(component, enter
                    ? c => ((ITriggerListener)c).OnTriggerEnter(other)
                    : c => ((ITriggerListener)c).OnTriggerExit(other));
            }
        }
    }

    private struct PairState
    {
        public int Contacts;
        public bool Reported;
        public bool Queued;
    }
}
