/*
 * Keeps one banner view in step with two flags, whether a banner is wanted and whether one is
 * loaded. Load finishes in a posted callback and then uses the same switch as Display and Hide,
 * which opens or closes the view and posts the load's single impression.
 */
namespace Platform.Ads;

/// <summary>A placeholder banner, which earns one impression for each load that gets to be seen.</summary>
internal sealed class LocalBannerAds(LocalMediationSdk sdk) : IBannerAds
{
    private static readonly AdInfo Ad = LocalMediationSdk.Placeholder(AdFormat.Banner, revenue: 0.0005);

    private BannerAdView? _view;
    private string? _placement;
    private bool _isWanted;
    private bool _isLoaded;
    private bool _wasSeen;
    private int _latestRequest;

    public event Action<AdInfo>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo>? Clicked;

    // The placeholder leads nowhere, so it opens no screen and never leaves the application.
    event Action<AdInfo>? IBannerAds.ScreenPresented { add { } remove { } }
    event Action<AdInfo>? IBannerAds.ScreenDismissed { add { } remove { } }
    event Action<AdInfo>? IBannerAds.LeftApplication { add { } remove { } }

    public void Load(string? placement)
    {
        (_placement, _isWanted) = (placement, true);
        // After two quick loads, numbered 1 and 2, the first callback finds 2 as the latest and
        // does nothing, so one load finishes.
        var request = ++_latestRequest;
        MainThread.Post(() =>
        {
            if (request == _latestRequest)
                FinishLoading();
        });
    }

    public void Display() => SetWanted(true);

    public void Hide() => SetWanted(false);

    public void Destroy()
    {
        // Outdates a load still waiting, which would otherwise mark the banner loaded again and
        // raise an event.
        _latestRequest++;
        _isLoaded = false;
        SetWanted(false);
    }

    private void FinishLoading()
    {
        if (sdk.LoadError is { } error)
        {
            // A failed load leaves an earlier banner standing and loaded.
            LoadFailed?.Invoke(error);
            return;
        }

        (_isLoaded, _wasSeen) = (true, false);
        // A Hide during loading has cleared the wish, so no view opens and the impression waits
        // for Display.
        SetWanted(_isWanted);
        Loaded?.Invoke(Ad);
    }

    private void SetWanted(bool isWanted)
    {
        _isWanted = isWanted;
        if (!isWanted || !_isLoaded)
        {
            _view?.Close();
            _view = null;
            return;
        }

        _view ??= BannerAdView.Open(() => Clicked?.Invoke(Ad));
        if (!_wasSeen)
            MainThread.Post(() => sdk.ReportImpression(Ad, _placement));
        _wasSeen = true;
    }
}
