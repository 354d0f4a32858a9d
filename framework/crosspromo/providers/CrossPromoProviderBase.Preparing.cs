using Halvex.Advertisements;

namespace Halvex.CrossPromo.AdvertisementsProvider;

public abstract partial class CrossPromoProviderBase<T>
{
    private const int StartUpPollMs = 20;
    private const int RetryDelayMs = 500;

    private Task? _waitTask;

    /// <summary>Set for good once the framework stops or the application quits.</summary>
    private bool _isCancelled;

    public void Prepare(string? placement)
    {
        if (CrossPromoService.Current is not { } service)
        {
            Log.ErrorFormat("[{0}:Prepare] No cross promo service sound, aborting", LogPrefix);
            return;
        }

        // Another ad now would take the place of the one on screen, whose end would then reach nobody.
        if (IsAdUnderWay)
        {
            Log.InfoFormat("[{0}:Prepare] The ad is still under way; nothing to prepare until it ends", LogPrefix);
            return;
        }

        service.PrepareQueues();
        if (State == AdState.PreInitialization)
            SetState(AdState.Preparing);

        Log.InfoFormat("[{0}:Prepare] placement : {1}", LogPrefix, placement);
        if (!string.IsNullOrEmpty(_currentPlacement) && _currentPlacement != placement)
            Log.InfoFormat("[{0}:Prepare] CrossPromo Placement changed", LogPrefix);
        _currentPlacement = placement;

        if (IsReady)
            SetState(GetAndSubscribeAd() is null ? AdState.PrepareFailed : AdState.Ready);
        else if (_waitTask is { IsCompleted: false })
            Log.Info(Tag() + " Wait for Ad task was not null (still waiting).");
        else
            _waitTask = StartWaitTask();
    }

    private async Task StartWaitTask()
    {
        Log.Info(Tag() + " Starting task.");
        var host = Core.FrameHost;
        Core.Deinitialized += Cancel;
        host?.ApplicationQuit += Cancel;
        try
        {
            await WaitForAdReady();
        }
        catch (Exception error)
        {
            Log.ErrorFormat("[{0}:{1}] exception: {2}", LogPrefix, nameof(StartWaitTask), error);
        }

        Core.Deinitialized -= Cancel;
        host?.ApplicationQuit -= Cancel;

        void Cancel() => _isCancelled = true;
    }

    /// <summary>Has no time limit: the ad unit gives up on its own, and hears of the ad if it comes later.</summary>
    private async Task WaitForAdReady()
    {
        while (!_isCancelled && !Core.IsInitialized)
            await Clock.Delay(StartUpPollMs);
        if (_isCancelled)
            return;

        Log.InfoFormat("[{0}:WaitForAdReady] Starting wait for ad, state is {1}, isReady={2}", LogPrefix, State, IsReady);
        SetState(AdState.Preparing);
        for (var poll = 1; !IsReady; poll++)
        {
            if (poll is 2 or 4)
                Log.InfoFormat("[{0}:WaitForAdReady] Waiting for ad.", LogPrefix);
            await Clock.Delay(RetryDelayMs);
            if (_isCancelled)
                return;
        }

        // An ad that a show has fetched meanwhile is on the screen, and its events must still be heard.
        if (IsAdUnderWay)
            return;

        var hasAd = GetAndSubscribeAd() is not null;
        if (hasAd)
            Log.InfoFormat("[{0}:{0}] WaitForAdReady completed, ad is ready. isReady= {1}", LogPrefix, IsReady);
        SetState(hasAd ? AdState.Ready : AdState.PrepareFailed);
    }
}
