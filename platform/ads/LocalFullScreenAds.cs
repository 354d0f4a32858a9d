namespace Platform.Ads;

/// <summary>The life of a full-screen placeholder: loaded, opened, closed and paid for, one at a time.</summary>
internal abstract class LocalFullScreenAds(LocalMediationSdk sdk, AdInfo ad) : IFullScreenAds
{
    public event Action<AdInfo>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo>? Opened;
    public event Action<AdInfo>? Closed;
    public event Action<AdError, AdInfo?>? ShowFailed;

    /// <summary>Whether an ad of the format is loaded and free; on a phone with one screen, another format may still hold it.</summary>
    public bool IsReady => IsLoaded && !IsShowing && sdk.HasFill;

    /// <summary>From a show's start until its ad has gone, opening included.</summary>
    internal bool IsShowing { get; private set; }

    protected AdInfo Ad => ad;
    protected bool IsLoaded { get; set; }
    protected string? Placement { get; private set; }

    public bool IsCapped(string? placement) => sdk.CappedPlacements.Contains(placement);

    public void Load() => MainThread.Post(() =>
    {
        if (sdk.LoadError is { } error)
        {
            LoadFailed?.Invoke(error);
            return;
        }

        IsLoaded = true;
        Loaded?.Invoke(ad);
    });

    public void Show(string? placement = null)
    {
        if (!IsReady || IsCapped(placement) || sdk.IsScreenTakenFor(this))
        {
            var error = sdk.IsScreenTakenFor(this) ? AdError.ShowUnderWay : sdk.LoadError ?? AdError.NoAd;
            MainThread.Post(() => ShowFailed?.Invoke(error, null));
            return;
        }

        (IsLoaded, IsShowing, Placement) = (false, true, placement);
        if (sdk.OpeningSeconds > 0f)
            OpenAfter(sdk.OpeningSeconds).Forget();
        else
            Open();
    }

    protected virtual void OnOpened() => Opened?.Invoke(ad);

    private async Task OpenAfter(float seconds)
    {
        await Clock.Delay(TimeSpan.FromSeconds(seconds));
        Open();
    }

    private void Open()
    {
        // At once, so that a second tap cannot reach the game in the frame between.
        FullScreenAdView.Open(ad.Format, OnClicked, Finish);
        MainThread.Post(OnOpened);
    }

    protected abstract void OnClicked();

    protected virtual void OnWatched()
    {
    }

    protected virtual void OnGone()
    {
    }

    private void Finish()
    {
        IsShowing = false;
        var placement = Placement;
        Guard.Run(OnWatched);
        Guard.Run(Closed, ad);
        sdk.ReportImpression(ad, placement);
        OnGone();
    }
}
