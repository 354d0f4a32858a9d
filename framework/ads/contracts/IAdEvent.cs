namespace Halvex.Advertisements.Events;

/// <summary>Something that one ad unit tells the others.</summary>
public interface IAdEvent;

/// <summary>A controller that receives every <typeparamref name="TEvent"/> raised through the service.</summary>
public interface IAdEventHandler<in TEvent> where TEvent : IAdEvent
{
    void OnAdEvent(TEvent adEvent);
}

/// <summary>An interstitial or a rewarded video is about to cover the screen.</summary>
public sealed class FullscreenAdShownEvent : IAdEvent;

/// <summary>The full-screen ad has ended, or has failed to show.</summary>
public sealed class FullscreenAdHiddenEvent : IAdEvent;
