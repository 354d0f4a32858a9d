using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The running components that override one repeating hook, in the order they were enabled. It may change while it is walked.</summary>
internal sealed class HookList(Hook hook, int slot)
{
    private readonly List<Component?> _members = [];
    private bool _hasGaps;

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
        _hasGaps = true;
    }

    public void CallAll()
    {
        if (_hasGaps)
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
        _hasGaps = false;
    }

    [InlineArray(3)]
    internal struct Slots
    {
        private int _first;
    }
}
