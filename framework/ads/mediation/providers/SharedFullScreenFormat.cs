using Platform.Ads;

namespace Halvex.Advertisements.LevelPlay;

/// <summary>What a provider of a shared format tells it.</summary>
internal interface ISharedFormatListener
{
    /// <summary>The provider's unit has stopped: once it owns no ad, it hears nothing more.</summary>
    bool IsStopped { get; }
}

/// <summary>
/// The providers of one full-screen format, those of every start, share the one service, which has one ad of the format on screen
/// at a time. That ad's events belong to the provider that asked for it, until its close or its failure; the others hear only of
/// loads, and of an ad that none of them asked for, as a video that the game shows by itself, from its opening.
/// </summary>
internal sealed class SharedFullScreenFormat<TProvider> where TProvider : class, ISharedFormatListener
{
    private readonly List<TProvider> _listeners = [];
    private object? _boundTo;
    private Action? _unbind;

    /// <summary>Whether the ad of the owner has told of itself on screen.</summary>
    private bool _isOwnersAdOpen;

    /// <summary>The frame in which the owner took the format and asked the service.</summary>
    private long _claimedInFrame;

    /// <summary>The providers that heard an ad that none of them asked for open; they hold it, as their own, until it ends.</summary>
    private readonly HashSet<TProvider> _unownedAdAudience = [];

    /// <summary>The provider whose show the ad on screen is; none when no provider asked for one.</summary>
    public TProvider? Owner { get; private set; }

    /// <summary>Has the provider hear the format, and the format hear the service, once for each service.</summary>
    /// <param name="bind">Subscribes the format to the service's events, and returns what removes them.</param>
    public void Listen<TAds>(TProvider provider, TAds ads, Func<TAds, Action> bind) where TAds : class
    {
        if (!ReferenceEquals(_boundTo, ads))
        {
            _unbind?.Invoke();
            (_boundTo, _unbind) = (ads, bind(ads));
        }

        if (!_listeners.Contains(provider))
            _listeners.Add(provider);
    }

    public void StopListening(TProvider provider)
    {
        _listeners.Remove(provider);
        _unownedAdAudience.Remove(provider);
    }

    /// <summary>Takes the next ad for the provider; refused while the ad of another is on screen.</summary>
    public bool TryClaim(TProvider provider)
    {
        if (Owner is { } owner && owner != provider)
            return false;

        (Owner, _isOwnersAdOpen, _claimedInFrame) = (provider, false, Clock.Frame);
        return true;
    }

    /// <summary>Whether an ad of the format is on screen for the provider: one it showed, or one it heard open unasked.</summary>
    public bool Holds(TProvider provider) => Owner == provider || _unownedAdAudience.Contains(provider);

    /// <summary>Gives the format back when the provider's show did not reach the service, whose ad would never end it.</summary>
    public void Release(TProvider provider)
    {
        if (Owner == provider)
            Owner = null;
        if (provider.IsStopped)
            StopListening(provider);
    }

    /// <summary>A load concerns every provider of the format.</summary>
    public void ToAll(Action<TProvider> deliver)
    {
        foreach (var provider in _listeners.ToArray())
            Guard.Run(deliver, provider);
    }

    /// <summary>
    /// A failure of a show. The service refuses a show asked for while one is under way with its own error, by the frame after the
    /// ask. Once the owner's ad is open, or the frame after its ask has passed, or with no owner, the refusal is of a show that no
    /// provider of the format asked for (as the game's own video), and it ends nothing here: the owner's ad is on its way and tells
    /// of its own end. Any other failure ends the owner's show.
    /// </summary>
    public void ToOwnerOnFailure(AdError error, Action<TProvider> deliver)
    {
        var mayBeTheOwners = Owner is not null && !_isOwnersAdOpen && Clock.Frame <= _claimedInFrame + 1;
        if (error.Code == AdError.ShowUnderWay.Code && !mayBeTheOwners)
            return;

        ToOwner(deliver, isEnd: true);
    }

    /// <summary>
    /// The opening of an ad goes to its owner; one with no owner, as a video that the game shows by itself, is taken up by every
    /// provider that listens now, and those alone hear the rest of it.
    /// </summary>
    public void ToOwnerOrAllOnOpening(Action<TProvider> deliver)
    {
        if (Owner is null)
            _unownedAdAudience.UnionWith(_listeners);
        ToOwner(deliver, isEnd: false);
    }

    /// <summary>
    /// An event of the ad on screen goes to its owner alone, or, with no owner, to those who took it up as it opened: with none,
    /// it is an event of another's ask (the game's), which no provider hears. Its end frees the format before the owner hears it,
    /// so that a show asked for from that end is the next ad's owner; those who hear an event are chosen before any of them does.
    /// A stopped provider that took up an ad listens until it ends.
    /// </summary>
    public void ToOwner(Action<TProvider> deliver, bool isEnd)
    {
        TProvider[] receivers = Owner is { } owner ? [owner] : [.. _unownedAdAudience];
        _isOwnersAdOpen |= !isEnd && Owner is not null;
        if (isEnd && Owner is null)
            _unownedAdAudience.Clear();
        if (isEnd)
            Owner = null;
        foreach (var provider in receivers)
        {
            Guard.Run(deliver, provider);
            if (isEnd && provider.IsStopped && Owner != provider)
                StopListening(provider);
        }
    }
}
