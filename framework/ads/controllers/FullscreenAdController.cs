using Halvex.Advertisements.Events;

namespace Halvex.Advertisements;

/// <summary>
/// A unit whose ads cover the screen. It tells the other units of its own start when to step aside and when to come back, so
/// that an ad that outlives a restart does not speak to the units of the next.
/// </summary>
public abstract class FullscreenAdController<T> : AdUnitController<T> where T : class, IAdResult
{
    protected FullscreenAdController()
    {
        WillShow += () => service?.RaiseEvent<FullscreenAdShownEvent>();
        Finished += _ => service?.RaiseEvent<FullscreenAdHiddenEvent>();
    }
}
