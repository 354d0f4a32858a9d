using Platform;
using Platform.Ads;

namespace Halvex.Advertisements.LevelPlay;

/// <summary>
/// What the mediation providers share: starting the service on demand, listening to it, and a fresh result for every show.
/// </summary>
public abstract class LevelPlayProviderBase<T> : StateEventBase, IAdUnitProvider<T>, ISharedFormatListener where T : class, IAdResult
{
    private const double ImpressionsPerMille = 1000;

    protected LevelPlayConfigNode configNode = null!;

    /// <summary>The placement of the latest prepare, which a show without one uses.</summary>
    protected string? currentPlacement;

    private T? _currentResult;
    private bool _eventBindingComplete;
    private bool _wereEventsAttached;

    public T CurrentResult => _currentResult ??= CreateResult(currentPlacement);
    public double ExpectedRevenue { get; private set; }
    public abstract bool IsReady { get; }
    public bool IsStopped { get; private set; }

    private string Name => GetType().Name;

    public void Initialize() => configNode = LevelPlayConfigNode.Read();

    /// <summary>
    /// The service outlives the provider, which stops listening to it at once; a provider whose ad is still on screen listens
    /// until that ad ends, so that its show is answered. An ad it took up without asking, as the game's own video, counts alike:
    /// its unit holds it as a show, which requests may have joined.
    /// </summary>
    public void Deinitialize()
    {
        IsStopped = true;
        if (!OwnsAdOnScreen)
            UnbindEvents();
    }

    public void Prepare(string? placement)
    {
        Log.Info($"[{Name}]: prepare starting (state {State})");
        currentPlacement = placement;
        if (!_wereEventsAttached)
        {
            RebindEvents(ignoringUnbindErrors: true);
            _wereEventsAttached = true;
        }

        if (IsReady && State != AdState.PreInitialization)
        {
            Log.Info($"[{Name}]: Prepare not starting (already in state {State})");
            return;
        }

        SetState(AdState.Preparing);
        if (LevelPlayUtils.IsIronSourceInitialized)
        {
            PrepareInternal(placement);
            return;
        }

        Log.Info($"[{Name}]: prepare starting, Initializing IronSource (state {State})");
        LevelPlayUtils.EnsureIronSourceIsInitialized(() =>
        {
            // Bound once more now that the service has started: what was subscribed before may not have outlived the start.
            if (!_eventBindingComplete)
            {
                RebindEvents(ignoringUnbindErrors: false);
                _eventBindingComplete = true;
            }

            PrepareInternal(placement);
        });
    }

    public void Show(string? placement)
    {
        Log.Info($"[{Name}]: Show starting (state {State})");
        if (State != AdState.Ready)
            Prepare(placement);
        if (string.IsNullOrEmpty(placement))
            placement = currentPlacement;

        _currentResult = CreateResult(placement);
        ShowInternal(placement);
    }

    /// <summary>Whether an ad that this provider asked the service for, or took up unasked, is on screen.</summary>
    protected virtual bool OwnsAdOnScreen => false;

    protected abstract T CreateResult(string? placement);

    /// <summary>An ad that opens without this provider's show, as a video the game shows by itself, gets a result of its own.</summary>
    protected void TakeResultForOpenedAd()
    {
        if (State != AdState.WillShow)
            _currentResult = CreateResult(currentPlacement);
    }

    protected abstract void PrepareInternal(string? placement);

    protected abstract void ShowInternal(string? placement);

    /// <summary>
    /// Shows through a format that the providers of every start share. While another provider's ad of it is on screen the service
    /// would refuse the show and tell every provider of the refusal, so the show is refused here instead, to this provider alone,
    /// on the next frame. A show that throws on its way to the service gives the format back, as no end of its ad will.
    /// </summary>
    /// <param name="kind">The format's name in the log.</param>
    private protected void ShowShared<TProvider>(
        SharedFullScreenFormat<TProvider> format, TProvider self, string kind, Action show, Action<AdError, AdInfo?> showFailed)
        where TProvider : class, ISharedFormatListener
    {
        if (!IsReady)
            Log.Info($"[{GetType().Name}:ShowInternal] IronSource {kind} is not ready while calling show!");
        if (!format.TryClaim(self))
        {
            Log.Info($"[{GetType().Name}:ShowInternal] Another {kind} is on screen, the show is refused");
            SetState(AdState.WillShow);
            MainThread.Post(() => showFailed(AdError.ShowUnderWay, null));
            return;
        }

        SetState(AdState.WillShow);
        try
        {
            show();
        }
        catch
        {
            format.Release(self);
            throw;
        }
    }

    /// <summary>Subscribes to the format's events.</summary>
    protected abstract void BindEvents();

    /// <summary>Removes what <see cref="BindEvents"/> subscribed.</summary>
    protected abstract void UnbindEvents();

    private void RebindEvents(bool ignoringUnbindErrors)
    {
        // A stopped provider that is asked for something listens no more for it.
        if (IsStopped)
            return;

        try
        {
            UnbindEvents();
        }
        catch (Exception) when (ignoringUnbindErrors)
        {
            // Nothing was bound yet, so there is nothing a failed removal could leave behind.
        }

        BindEvents();
    }

    protected void LogIronSource(string description) => Log.Info($"[{Name}:IS] {description}");

    /// <summary>An ad that names no revenue leaves the last known one in place.</summary>
    protected void ExpectRevenueOf(AdInfo ad) => ExpectedRevenue = ad.Revenue ?? ExpectedRevenue;

    protected void SetDynamicSegment(AdInfo ad, bool isInterstitial)
    {
        var isSwitchedOn = isInterstitial ? configNode.interstitialDynamicSegmentation : configNode.rewardedDynamicSegmentation;
        if (!isSwitchedOn || ad.Revenue * ImpressionsPerMille is not { } perMille)
            return;

        LogIronSource($":: SetDynamicSegment :: eCPM => {perMille}");
        if (configNode.SegmentFor(perMille) is not { } segment)
            return;

        Phone.Mediation.SetSegment(segment.segmentName);
        LogIronSource($":: SetDynamicSegment :: set new segment => {segment.segmentName}");
    }
}
