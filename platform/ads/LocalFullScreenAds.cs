namespace Platform.Ads;

/// <summary>The life of a full-screen placeholder: loaded, opened, closed and paid for, one at a time.</summary>
internal abstract class LocalFullScreenAds(LocalMediationSdk sdk, AdInfo ad) : IFullScreenAds
{
    private bool _isShowing;

    public event Action<AdInfo>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo>? Opened;
    public event Action<AdInfo>? Closed;
    public event Action<AdError, AdInfo?>? ShowFailed;

    public bool IsReady => IsLoaded && !_isShowing && sdk.HasFill;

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
        if (!IsReady || IsCapped(placement))
        {
            var error = _isShowing ? AdError.ShowUnderWay : sdk.LoadError ?? AdError.NoAd;
            MainThread.Post(() => ShowFailed?.Invoke(error, null));
            return;
        }

        (IsLoaded, _isShowing, Placement) = (false, true, placement);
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
        _isShowing = false;
        var placement = Placement;
        Guard.Run(OnWatched);
        Guard.Run(Closed, ad);
        sdk.ReportImpression(ad, placement);
        OnGone();
    }
}
