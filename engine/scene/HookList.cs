using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The running components that override one repeating hook, in the order they were enabled. It may change while it is walked.
/// </summary>
internal sealed class HookList(Hook hook, int slot)
{
    /// <summary>Closing a gap moves every later member, so gaps are left until one place in this many is empty.</summary>
    private const int PlacesPerGap = 8;

    private readonly List<Component?> _members = [];
    private int _gaps;

    public void Add(Component component)
    {
        if ((component.Hooks & hook) == 0)
            return;
        component.Slots[slot] = _members.Count;
        _members.Add(component);
    }

    public void Remove(Component component)
    {
        if ((component.Hooks & hook) == 0)
            return;
        _members[component.Slots[slot]] = null;
        _gaps++;
    }

    public void CallAll()
    {
        if (_gaps * PlacesPerGap > _members.Count)
            CloseGaps();
        for (int i = 0, count = _members.Count; i < count; i++)
        {
            if (_members[i] is { IsStarted: true } member)
                member.Call(hook);
        }
    }

    private void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            if (_members[i] is not { } member)
                continue;
            member.Slots[slot] = kept;
            _members[kept++] = member;
        }

        _members.RemoveRange(kept, _members.Count - kept);
        _gaps = 0;
    }

    [InlineArray(3)]
    internal struct Slots
    {
        private int _first;
    }
}
