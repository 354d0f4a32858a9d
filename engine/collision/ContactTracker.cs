/*
 * Turns overlaps into enter, stay and exit calls by comparing two sets of contacts, this step's
 * and the last one's. Step swaps the sets, gathers candidate pairs from the groups, keeps those
 * that touch and have a listener, then reports exits before enters and stays. Contacts are matched
 * by the tickets of their colliders, so a collider that is switched off and on between steps gives
 * an exit and then an enter.
 */
namespace Engine.Collision;

/// <summary>Finds each step's contacts, and tells the listeners which began, went on and ended.</summary>
internal sealed class ContactTracker
{
    private readonly List<(Collider, Collider)> _candidates = [];
    private ContactSet _current = new();
    private ContactSet _previous = new();

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public void Step(ReadOnlySpan<ColliderGroup> groups, CollisionMatrix matrix)
    {
        (_previous, _current) = (_current, _previous);
        FindCandidates(groups, matrix);
        KeepTouchingCandidates();

        foreach (var contact in _previous.InOrder)
        {
            if (!_current.Keys.Contains(contact.Key))
                Deliver(contact, Phase.Exit);
        }

        foreach (var contact in _current.InOrder)
        {
            // An earlier contact may have switched one of the two off.
            if (contact.Key == KeyOf(contact.A, contact.B))
                Deliver(contact, _previous.Keys.Contains(contact.Key) ? Phase.Stay : Phase.Enter);
        }
    }

    private void FindCandidates(ReadOnlySpan<ColliderGroup> groups, CollisionMatrix matrix)
    {
        _candidates.Clear();
        for (var i = 0; i < groups.Length; i++)
        {
            // Starts at the group itself, so that overlaps within it count and two groups are
            // paired once, not twice.
            foreach (var other in groups[i..])
            {
                var hasTrigger = groups[i].Role == ColliderRole.Trigger || other.Role == ColliderRole.Trigger;
                if (hasTrigger && matrix.Meet(groups[i].Layer, other.Layer))
                    groups[i].FindPairs(other, _candidates);
            }
        }
    }

    private void KeepTouchingCandidates()
    {
        // After the swap this is the set of two steps ago, whose collections are reused.
        _current.InOrder.Clear();
        _current.Keys.Clear();
        foreach (var (a, b) in _candidates)
        {
            if ((a.Listener is null && b.Listener is null) || !a.Touches(b))
                continue;

            var contact = new Contact(a, b, KeyOf(a, b));
            _current.InOrder.Add(contact);
            _current.Keys.Add(contact.Key);
        }
    }

    /// <summary>
    /// The lower ticket comes first, so tickets 7 and 3 give (3, 7) whichever way round the pair
    /// was found.
    /// </summary>
    private static (uint, uint) KeyOf(Collider a, Collider b) => a.Ticket < b.Ticket ? (a.Ticket, b.Ticket) : (b.Ticket, a.Ticket);

    private static void Deliver(Contact contact, Phase phase)
    {
        Tell(contact.A.Listener, contact.B, phase);
        Tell(contact.B.Listener, contact.A, phase);
    }

    private static void Tell(IContactListener? listener, Collider other, Phase phase)
    {
        // Checked before each call, since a listener told earlier in the step may have switched
        // off or destroyed either side.
        if (listener is not Component { IsRunning: true } || !other.Exists())
            return;

        // An exception from one listener is logged, and the remaining contacts are still
        // delivered.
        try
        {
            if (phase == Phase.Enter)
                listener.OnContactEnter(other);
            else if (phase == Phase.Stay)
                listener.OnContactStay(other);
            else
                listener.OnContactExit(other);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, listener);
        }
    }

    private readonly record struct Contact(Collider A, Collider B, (uint, uint) Key);

    private sealed class ContactSet
    {
        public List<Contact> InOrder { get; } = [];

        public HashSet<(uint, uint)> Keys { get; } = [];
    }
}
