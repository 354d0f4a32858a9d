using Halvex.Advertisements.Events;

namespace Halvex.Advertisements;

/// <summary>A unit whose ads cover the screen. It tells the other units when to step aside and when to come back.</summary>
public abstract class FullscreenAdController<T> : AdUnitController<T> where T : class, IAdResult
{
    protected FullscreenAdController()
    {
        WillShow += () => Service?.RaiseEvent<FullscreenAdShownEvent>();
        Finished += _ => Service?.RaiseEvent<FullscreenAdHiddenEvent>();
    }

    private static AdvertisementsService? Service => Core.GetService<AdvertisementsService>();
}
