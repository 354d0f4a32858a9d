using Halvex.Advertisements.Events;

namespace Halvex.Advertisements;

/// <summary>
/// A unit whose ads cover the screen. It tells the service that started it when an ad begins and ends, and the start that runs
/// now has its other units step aside, also for an ad that outlives a restart. Only the end of a show it told of is told.
/// </summary>
public abstract class FullscreenAdController<T> : AdUnitController<T> where T : class, IAdResult
{
    private bool _isAnnounced;

    protected FullscreenAdController()
    {
        WillShow += () =>
        {
            _isAnnounced = true;
            service?.RaiseEvent<FullscreenAdShownEvent>();
        };
        Finished += _ =>
        {
            if (Interlocked.Exchange(ref _isAnnounced, false))
                service?.RaiseEvent<FullscreenAdHiddenEvent>();
        };
    }
}
