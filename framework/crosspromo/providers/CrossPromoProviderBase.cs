/*
 * Carries an ad from the cross promo service to the screen and reports its fate as states. Prepare
 * and TryShow both go through GetAndSubscribeAd, which holds a single ad in CurrentAd and hangs
 * handlers on its events. From then on those handlers drive the state: shown, clicked, hidden or
 * failed. A subclass names the ad unit and builds the result, which is made on first need and
 * dropped when a new show starts.
 */
using System.Runtime.CompilerServices;
using Halvex.Advertisements;

namespace Halvex.CrossPromo.AdvertisementsProvider;

/// <summary>
/// Offers one cross-promotion format to an ad unit: it waits until the service has an ad, and turns its events into states.
/// </summary>
public abstract partial class CrossPromoProviderBase<T> : StateEventBase, IAdUnitProvider<T>, ICrossPromoProvider where T : class, IAdResult
{
    /// <summary>What a selector added for the coming show, whose ad is fetched only then.</summary>
    private readonly OrderedDictionary<string, string> _trackingParameters = [];
    private T? _currentResult;
    private string? _currentPlacement;
    /// <summary>
    /// Set by the failure handler, so that TryShow can tell once ad.Show returns whether the show
    /// failed during that call.
    /// </summary>
    private bool _hasShowFailed;

    public T CurrentResult
    {
        get
        {
            if (_currentResult is null)
                Log.InfoFormat("[{0}] Creating result", LogPrefix);
            return _currentResult ??= CreateResult(_currentPlacement);
        }
    }

    public bool IsReady
    {
        get
        {
            if (CrossPromoService.Current is { } service)
                return string.IsNullOrEmpty(_currentPlacement)
                    ? service.IsAdAvailable(AdUnit)
                    : service.IsAdAvailable(AdUnit, _currentPlacement);

            Log.Error("[Advertisements:CrossPromoProvider] No Cross-Promotion service found.");
            return false;
        }
    }

    public double ExpectedRevenue => 0;

    protected abstract AdUnit AdUnit { get; }
    protected IAd? CurrentAd { get; private set; }
    protected string LogPrefix => GetType().Name;

    /// <summary>From the show until its end: the held ad is on its way to the screen or on it, and must not be replaced.</summary>
    protected bool IsAdUnderWay => State is AdState.WillShow or AdState.Showing or AdState.Clicked;

    public void Initialize()
    {
    }

    public void Deinitialize()
    {
    }

    public void AddTrackingParameter(string key, string value)
    {
        // Stored for the ad that the show will fetch and passed at once to the one held now; a
        // repeated key overwrites the stored value.
        _trackingParameters[key] = value;
        CurrentAd?.AddTrackingParam(key, value);
    }

    /// <summary>A show asked for while the held ad is under way shares that ad and its end, and fetches no other.</summary>
    public virtual void Show(string? placement)
    {
        if (IsAdUnderWay)
            Log.InfoFormat("[{0}:Show] The ad is still under way; this show shares it", LogPrefix);
        else
            TryShow(placement);
    }

    protected abstract T CreateResult(string? placement);

    /// <returns>False when the show has failed already.</returns>
    protected bool TryShow(string? placement)
    {
        if (!string.IsNullOrEmpty(_currentPlacement) && _currentPlacement != placement)
            Log.InfoFormat("[{0}:Show] CrossPromo Placement changed : was {1} new {2}", LogPrefix, _currentPlacement, placement);
        Log.InfoFormat("[{0}:Show] CrossPromo showing ad", LogPrefix);
        (_currentPlacement, _currentResult, _hasShowFailed) = (placement, null, false);

        // The look-up uses the placement set above. An ad held since Prepare is let go of here and
        // asked for again.
        if (GetAndSubscribeAd() is not { } ad)
        {
            Log.Error(Tag(nameof(Show)) + " No ad to show");
            SetState(AdState.ShowFailed);
            return false;
        }

        _currentResult = CurrentResult;
        // Comes before ad.Show, because a handler may run inside that call and WillShow must not
        // overwrite the state it sets.
        SetState(AdState.WillShow);
        ad.Show();
        return !_hasShowFailed;
    }

    protected virtual void OnAdShownHandler()
    {
        // Cleared only once the ad is on screen, so the parameters outlive a failed show and go to
        // the next ad fetched.
        _trackingParameters.Clear();
        CurrentResult.WasSuccess = true;
        Log.Info(Tag() + " ");
        SetState(AdState.Showing);
    }

    protected virtual void OnHiddenHandler()
    {
        CurrentResult.WasSuccess = true;
        // Needs CurrentAd, so it runs before that is cleared.
        UnSubscribeAd();
        CurrentAd = null;
        SetState(AdState.Finished);
    }

    /// <summary>
    /// The compiler fills in the caller's name: from OnClickedHandler in a class X, the tag would
    /// read [X:X:OnClickedHandler].
    /// </summary>
    private string Tag([CallerMemberName] string operation = "") => $"[{LogPrefix}:{LogPrefix}:{operation}]";

    private void OnFailedToShowHandler()
    {
        Log.Info(Tag() + " ");
        _hasShowFailed = true;
        (CurrentResult.WasSuccess, CurrentResult.ErrorDescription) = (false, $"[{LogPrefix}] Failed to show Ad");
        UnSubscribeAd();
        SetState(AdState.ShowFailed);
        _currentResult = null;
    }

    private void OnClickedHandler()
    {
        CurrentResult.WasClicked = true;
        SetState(AdState.Clicked);
    }

    private IAd? GetAndSubscribeAd()
    {
        // The ad held before loses its handlers first, so its late events cannot change the state
        // of the new one.
        UnSubscribeAd();
        var ad = CurrentAd = CrossPromoService.Current?.GetAd(AdUnit, _currentPlacement);
        Log.InfoFormat("[{0}] Getting and subscribing ad. New ad exists ? {1}", LogPrefix, ad is not null);
        if (ad is null)
            return null;

        foreach (var (key, value) in _trackingParameters)
            ad.AddTrackingParam(key, value);
        ad.Shown += OnAdShownHandler;
        ad.ShowFailed += OnFailedToShowHandler;
        ad.Clicked += OnClickedHandler;
        ad.Hidden += OnHiddenHandler;
        return ad;
    }

    private void UnSubscribeAd()
    {
        if (CurrentAd is not { } ad)
            return;

        ad.Shown -= OnAdShownHandler;
        ad.ShowFailed -= OnFailedToShowHandler;
        ad.Clicked -= OnClickedHandler;
        ad.Hidden -= OnHiddenHandler;
    }
}
