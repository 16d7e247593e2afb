using System.Diagnostics;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using ContactListHead = nkast.Aether.Physics2D.Dynamics.Contacts.ContactListHead;

namespace Grumhold.Engine;

/// <summary>
/// Turns the simulation's touching contacts after each step into enter, stay and exit events and
/// delivers them to the behaviours of both sides. The simulation only tells when contacts begin and
/// end, so stay is derived here: a pair touching after two steps in a row stays.
/// </summary>
internal sealed class ContactTracker
{
    // Room for a battle's usual contacts up front, so the first melee of a battle does not grow them.
    private const int UsualPairs = 32;

    private readonly Dictionary<long, ContactPair> pairs = new(UsualPairs);
    private readonly List<ContactPair> spare = new(UsualPairs);
    private readonly List<(ContactPair Pair, Phase Phase)> events = new(2 * UsualPairs);
    private readonly List<long> ended = new(UsualPairs);
    private readonly Collision2D collision = new();
    private long stamp;

    public ContactTracker()
    {
        for (int i = 0; i < UsualPairs; i++)
            spare.Add(new ContactPair());
    }

    private enum Phase : byte
    {
        Enter,
        Stay,
        Exit,
    }

    public int TouchingPairs => pairs.Count;

    /// <summary>Reads the touching contacts after a step and queues their events.</summary>
    public void Collect(ContactListHead head)
    {
        stamp++;
        for (AetherContact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching)
                continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb)
                continue;
            bool aFirst = ca.Id < cb.Id;
            var first = aFirst ? ca : cb;
            var second = aFirst ? cb : ca;
            long key = ((long)first.Id << 32) | (uint)second.Id;
            if (pairs.TryGetValue(key, out var pair))
            {
                if (pair.Stamp == stamp)
                    continue;
                pair.Stamp = stamp;
                pair.Contact = c;
                pair.AIsFixtureA = aFirst;
                events.Add((pair, Phase.Stay));
                continue;
            }
            pair = Rent();
            pair.A = first;
            pair.B = second;
            pair.Contact = c;
            pair.AIsFixtureA = aFirst;
            pair.Stamp = stamp;
            pairs.Add(key, pair);
            events.Add((pair, Phase.Enter));
        }

        EndPairsWhere(stamp, static (pair, stamp) => pair.Stamp != stamp);
    }

    /// <summary>Ends every pair of a collider that left the simulation; the exits go out with the next step's events.</summary>
    public void EndPairsOf(Collider2D collider) =>
        EndPairsWhere(collider, static (pair, collider) => pair.A == collider || pair.B == collider);

    // Queues an exit for every pair the test picks and forgets them; the state keeps the test static.
    private void EndPairsWhere<TState>(TState state, Func<ContactPair, TState, bool> ends)
    {
        foreach (var (key, pair) in pairs)
        {
            if (!ends(pair, state))
                continue;
            pair.Contact = null;
            events.Add((pair, Phase.Exit));
            ended.Add(key);
        }
        foreach (long key in ended)
            pairs.Remove(key);
        ended.Clear();
    }

    /// <summary>Delivers the queued events. Nothing may change the simulation meanwhile: the world defers it.</summary>
    public void Dispatch()
    {
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var (pair, phase) = events[i];
                var a = pair.A;
                var b = pair.B;
                // A collider switched off by an earlier callback of this step gets no more contacts.
                if (phase != Phase.Exit && (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled))
                    continue;
                if (a.IsTrigger || b.IsTrigger)
                {
                    var kind = phase switch
                    {
                        Phase.Enter => ContactCallbacks.TriggerEnter,
                        Phase.Stay => ContactCallbacks.TriggerStay,
                        _ => ContactCallbacks.TriggerExit,
                    };
                    Deliver(a, kind, null, b);
                    Deliver(b, kind, null, a);
                }
                else
                {
                    var kind = phase switch
                    {
                        Phase.Enter => ContactCallbacks.CollisionEnter,
                        Phase.Stay => ContactCallbacks.CollisionStay,
                        _ => ContactCallbacks.CollisionExit,
                    };
                    collision.Set(a, b, pair.Contact, pair.AIsFixtureA);
                    Deliver(a, kind, collision, null);
                    collision.Set(b, a, pair.Contact, !pair.AIsFixtureA);
                    Deliver(b, kind, collision, null);
                }
            }
        }
        finally
        {
            foreach (var (pair, phase) in events)
            {
                if (phase == Phase.Exit)
                    Return(pair);
            }
            events.Clear();
            collision.Forget();
        }
    }

    public void Clear()
    {
        pairs.Clear();
        events.Clear();
    }

    private void Deliver(Collider2D receiver, ContactCallbacks kind, Collision2D? collision, Collider2D? other)
    {
        if (receiver.IsDestroyed)
            return;
        var owner = receiver.GameObject;
        SendTo(owner, kind, collision, other);
        var body = receiver.BoundBody;
        if (body is not null && !body.IsDestroyed && body.GameObject != owner)
            SendTo(body.GameObject, kind, collision, other);
    }

    private void SendTo(GameObject target, ContactCallbacks kind, Collision2D? collision, Collider2D? other)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || (b.ContactCallbackMask & kind) == 0 || !b.IsActiveAndEnabled)
                continue;
            if (!TimeCallbacks)
            {
                b.CallContact(kind, collision, other);
                continue;
            }
            long start = Stopwatch.GetTimestamp();
            b.CallContact(kind, collision, other);
            CallbackTicks += Stopwatch.GetTimestamp() - start;
        }
    }

    /// <summary>Whether the time spent inside the game's contact callbacks is counted (for measuring the layer alone).</summary>
    internal bool TimeCallbacks { get; set; }

    /// <summary>Stopwatch ticks spent inside contact callbacks while <see cref="TimeCallbacks"/> was on.</summary>
    internal long CallbackTicks { get; private set; }

    private ContactPair Rent()
    {
        if (spare.Count == 0)
            return new ContactPair();
        var pair = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        return pair;
    }

    private void Return(ContactPair pair)
    {
        pair.A = null!;
        pair.B = null!;
        pair.Contact = null;
        spare.Add(pair);
    }
}
