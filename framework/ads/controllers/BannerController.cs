using Halvex.Advertisements.Configuration;
using Halvex.Advertisements.Events;

namespace Halvex.Advertisements.Banners;

/// <summary>
/// Keeps a banner on screen and swaps it at intervals. It steps aside for full-screen ads and, if configured, a loss of focus.
/// </summary>
public sealed class BannerController : AdUnitController<IBannerAdResult>, IBannerController,
    IAdEventHandler<FullscreenAdShownEvent>, IAdEventHandler<FullscreenAdHiddenEvent>
{
    private const string LogPreamble = "[Advertisements:BannerController]";

    private readonly int _refreshTimeMs = AdvertisementsConfigNode.Current.bannerRefreshTimeMs;
    private CancellationTokenSource? _loop;

    /// <summary>The application's wish for a banner. Only the application changes it, and nothing else brings a banner back.</summary>
    private bool _wasBannerShown;

    /// <summary>A banner's show ends as soon as it has been asked for, so a provider's later word of it starts none.</summary>
    public BannerController() => adoptsShowsItDidNotAskFor = false;

    /// <summary>Also while an ad that an earlier start showed is still up, so that no banner of this start covers it.</summary>
    private bool IsFullscreenAdShown => service?.IsFullscreenAdOnScreen == true;

    public override void Initialize()
    {
        base.Initialize();
        if (AdvertisementsConfigNode.Current.destroyBannersOnFocusLost)
            Core.FrameHost?.ApplicationFocus += OnApplicationFocus;
    }

    /// <summary>A stopped unit leaves no banner on screen: nothing would refresh it or take it away.</summary>
    public override void Deinitialize()
    {
        Core.FrameHost?.ApplicationFocus -= OnApplicationFocus;
        _wasBannerShown = false;
        StepAside();
        base.Deinitialize();
    }

    public override void Show(string? placement)
    {
        _wasBannerShown = true;
        base.Show(placement);
    }

    public void Hide()
    {
        _wasBannerShown = false;
        StepAside();
    }

    public void Destroy()
    {
        _wasBannerShown = false;
        ForEach(providers.OfType<IDestroyableAdProvider>(), "destroying", provider => provider.Destroy());
        StopLoop();
    }

    public void OnAdEvent(FullscreenAdShownEvent adEvent) => StepAside();

    public void OnAdEvent(FullscreenAdHiddenEvent adEvent) => ShowInternal(currentPlacement);

    protected override void ShowInternal(string? placement)
    {
        if (!_wasBannerShown)
        {
            AnswerFailedShow(placement, "The banner was hidden");
            return;
        }

        if (IsFullscreenAdShown)
        {
            Log.Info("[Advertisements:BannerController:ShowInternal] Not showing banner because isFullscreenAdShown is true");
            return;
        }

        StopLoop();
        _loop = new CancellationTokenSource();
        SwapTimer(placement, _loop.Token).Forget();
    }

    private static void ForEach<TProvider>(IEnumerable<TProvider> targets, string doing, Action<TProvider> act) where TProvider : notnull
    {
        foreach (var provider in targets)
        {
            try
            {
                act(provider);
            }
            catch (Exception error)
            {
                Log.Info($"[{LogPreamble}] Exception while {doing} {provider.GetType().Name}: {error.Message}");
            }
        }
    }

    private async Task SwapTimer(string? placement, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            await Swap(placement, token);
            Log.Info($"{LogPreamble} SwapTimer Starting delay of {_refreshTimeMs} ms");
            await Clock.Delay(_refreshTimeMs, CancellationToken.None);
        }

        Log.Info($"{LogPreamble} SwapTimer Swap timer cancelled");
    }

    /// <summary>A banner has no end of its own, so its show counts as finished as soon as it has been asked for.</summary>
    private async Task Swap(string? placement, CancellationToken token)
    {
        try
        {
            Log.Info($"{LogPreamble} SwapTimer Calling ShowBannerAsync");
            if (await ShowBannerAsync(placement, token))
                StateChangedHandler(AdState.Finished);
            else
                AnswerFailedShow(placement, "No banner to show");
        }
        catch (OperationCanceledException)
        {
            // The banner was hidden during the selection, so there is no show to finish; a newer show answers for itself.
            if (!_wasBannerShown)
                AnswerFailedShow(placement, "The banner was hidden");
        }
        catch (Exception error)
        {
            Log.Error($"{LogPreamble} Exception while performing ShowInternal in SwapTimer: {error.Message}");
        }
    }

    /// <returns>Whether a provider was asked to show.</returns>
    private async Task<bool> ShowBannerAsync(string? placement, CancellationToken token)
    {
        const string Prefix = "[Advertisements:ShowBannerAsync]";
        if (currentSelector is null)
        {
            Log.Info($"{Prefix} Current selector is nul ");
            return false;
        }

        var provider = await currentSelector.SelectProvider(providers, placement, immediate: false, token);
        token.ThrowIfCancellationRequested();
        if (provider is null)
        {
            Log.Info($"{Prefix} Current provider is null (returned from selector {SelectorName}), cannot show.");
            return false;
        }

        Log.Info($"{Prefix} Selector {SelectorName} returned {provider.GetType().Name}");
        CurrentProvider = provider;
        Log.Info($"{Prefix} Calling Show() using provider '{provider.GetType().Name}'.");
        isShowUnderWay = true;
        ShowOnly(provider, placement);
        return true;
    }

    private void ShowOnly(IAdUnitProvider<IBannerAdResult> provider, string? placement)
    {
        try
        {
            provider.Show(placement);
            HideExcluding(provider);
        }
        catch (Exception error)
        {
            Log.Error($"{Tag(nameof(ShowInternal))} Exception while showing {error.Message}.");
        }
    }

    private void HideExcluding(IAdUnitProvider<IBannerAdResult>? shown) =>
        ForEach(providers.Where(provider => provider != shown).OfType<IHideableAdProvider>(), "hiding", provider => provider.Hide());

    private void StepAside()
    {
        HideExcluding(shown: null);
        StopLoop();
    }

    private void StopLoop() => Interlocked.Exchange(ref _loop, null)?.Cancel();

    private void OnApplicationFocus(bool isFocused)
    {
        if (CurrentProvider is not null)
            EngineLog.Info($"[!!!] Focus {isFocused}, states == {State} ");

        if (!isFocused)
        {
            StepAside();
        }
        else if (_wasBannerShown && !IsFullscreenAdShown)
        {
            // Each swap lets go of its provider, so the banner comes back through a selection of its own, as a new show would.
            EngineLog.Info($"{LogPreamble} Showing banner again");
            ShowInternal(currentPlacement);
        }
    }
}
