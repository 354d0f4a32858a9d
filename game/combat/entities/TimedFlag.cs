namespace Velmora.Core.Gameplay.Entities;

/// <summary>A flag raised for spans of game time. Spans do not extend each other: the end of any of them lowers it.</summary>
/// <remarks>It is settled when it is asked, so it costs nothing per frame and no garbage per hit.</remarks>
public sealed class TimedFlag
{
    private readonly List<double> _endTimes = [];
    private bool _isRaised;

    public bool IsRaised
    {
        get
        {
            DropEndedSpans();
            return _isRaised;
        }
        set
        {
            DropEndedSpans();
            _isRaised = value;
        }
    }

    public void RaiseFor(float seconds)
    {
        IsRaised = true;
        _endTimes.Add(Clock.Time + seconds);
    }

    /// <summary>Lowers the flag and forgets the running spans.</summary>
    public void Clear()
    {
        _isRaised = false;
        _endTimes.Clear();
    }

    private void DropEndedSpans()
    {
        for (var i = _endTimes.Count - 1; i >= 0; i--)
        {
            if (_endTimes[i] > Clock.Time)
                continue;
            _endTimes.RemoveAt(i);
            _isRaised = false;
        }
    }
}
