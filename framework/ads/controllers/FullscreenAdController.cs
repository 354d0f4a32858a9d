using Halvex.Advertisements.Events;

namespace Halvex.Advertisements;

/// <summary>
/// A unit whose ads cover the screen. It tells the other units of its own start when to step aside and when to come back, so
/// that an ad that outlives a restart does not speak to the units of the next. Only the end of a show it told of is told.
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
