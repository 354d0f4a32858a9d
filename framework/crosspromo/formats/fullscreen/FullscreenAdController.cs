using System.Diagnostics.CodeAnalysis;
using Platform.WebViews;

namespace Halvex.CrossPromo;

/// <summary>Keeps the full-screen ads that it has handed out until their views close, and passes each the events of its view.</summary>
internal abstract class FullscreenAdController<TAd>(CrossPromoService service) : AdUnitControllerBase(service), IFullscreenAdController
    where TAd : FullscreenAd
{
    /// <summary>The running controller of this kind of ad.</summary>
    private static FullscreenAdController<TAd>? _controller;

    /// <summary>
    /// The controller that made each ad whose view has not closed. Its events go there, also after a stop or a restart: the page
    /// stays on screen, and the unit that showed it waits for its end.
    /// </summary>
    private static readonly Dictionary<string, FullscreenAdController<TAd>> Makers = [];

    /// <summary>The ads of this kind whose page is on screen, whichever start showed them.</summary>
    private static readonly HashSet<string> OnScreen = [];

    private readonly Dictionary<string, TAd> _activeAds = [];

    /// <summary>Also while a page that an earlier start showed is still up, so that no banner of this start covers it.</summary>
    public bool IsCurrentlyDisplayingFullscreenAd => _controller == this && OnScreen.Count > 0;

    private string FormatName => FullscreenAd.NameOf(SupportedAdUnit);

    /// <summary>Whether a page's impression for an ad that is no longer kept is worth a warning.</summary>
    protected virtual bool WarnsOfImpressionsForLostAds => false;

    public static void HandleAdEvent(string adId, string eventId, string? data)
    {
        if ((Makers.GetValueOrDefault(adId) ?? _controller) is { } controller)
            controller.OnAdEvent(adId, eventId, data);
        else
            Log.ErrorFormat("[CP] {0} event received, but the controller is not set!", typeof(TAd).Name);
    }

    public override void Initialize() => _controller = this;

    public override void Deinitialize() => _controller = null;

    public sealed override IAd? GetAdForPlacement(string placement)
    {
        if (!IsAvailable || NextEntry(placement) is not { } entry)
            return null;

        var ad = CreateAd(entry, placement);
        Keep(ad);
        ad.Showing = () => Keep(ad);
        LogCreation(FormatName, entry);
        return ad;
    }

    protected abstract TAd CreateAd(AdData entry, string placement);

    /// <param name="data">What the view said as it closed.</param>
    protected abstract void Close(TAd ad, string? data);

    protected virtual AdData? NextEntry(string placement) =>
        QueueFor(placement)?.GetNextReadyQueueElement(requireHostContent: true, requireAssetContent: false);

    protected virtual void OnAdEvent(string adId, string eventId, string? data)
    {
        switch (eventId)
        {
            case WebViewEvents.Shown:
                OnAdExecuted(adId, AndroidCallbackHandler.IsTrue(data));
                break;
            case WebViewEvents.Click:
                OnAdClicked(adId, data);
                break;
            case WebViewEvents.Impression:
                OnAdImpress(adId, data);
                break;
            case WebViewEvents.Hidden:
                OnAdHidden(adId, data);
                break;
        }
    }

    /// <summary>Again at each show of the ad, which a failure has let go of.</summary>
    private void Keep(TAd ad)
    {
        _activeAds[ad.Identifier] = ad;
        Makers[ad.Identifier] = this;
    }

    private void LetGo(TAd ad)
    {
        _activeAds.Remove(ad.Identifier);
        Makers.Remove(ad.Identifier);
        OnScreen.Remove(ad.Identifier);
        ad.LetGoOfFiles();
    }

    private static bool TryRead<T>(string? data, [NotNullWhen(true)] out T? value) where T : class
    {
        if (ExternalJson.TryRead(data, out value))
            return true;

        Log.ErrorFormat("[CP] Could not read the data of an ad event: {0}.", data);
        return false;
    }

    private TAd? Find(string adId, string anEvent, bool quietly = false)
    {
        if (!_activeAds.TryGetValue(adId, out var ad) && !quietly)
            Log.WarningFormat("Received {0} event for {1} which is no longer available.", anEvent, FormatName);
        return ad;
    }

    /// <summary>
    /// A page that is shown tells of it first, so that its listeners still see it as not yet on screen. One that failed is let go of
    /// before it tells, so that a "shown" its view sends later is none of its, and a retry from its failure is a show of its own;
    /// but not while its page is up, or another show of it waits for its answer: the refusal is that of a second show.
    /// </summary>
    private void OnAdExecuted(string adId, bool success)
    {
        if (Find(adId, "an 'executed'") is not { } ad)
            return;

        ad.ShowsUntold = Math.Max(0, ad.ShowsUntold - 1);
        if (!success && !OnScreen.Contains(adId) && ad.ShowsUntold == 0)
            LetGo(ad);
        ad.OnAdExecuted(success);
        if (success)
            OnScreen.Add(adId);
    }

    private void OnAdClicked(string adId, string? data)
    {
        if (Find(adId, "a 'clicked'") is not { } ad)
            return;

        if (data is null or "" or WebViewEvents.Click)
            ad.Click();
        else if (TryRead<WebEventData>(data, out var game))
            ad.Click(game.platformId, game.links);
    }

    private void OnAdImpress(string adId, string? data)
    {
        if (!TryRead<WebAppImpressEvent>(data, out var seen) || Find(adId, "a 'impress'", quietly: !WarnsOfImpressionsForLostAds) is not { } ad)
            return;

        foreach (var game in (seen.data ?? []).OfType<WebEventData>())
            ad.Impress(game.platformId, game.links);
    }

    private void OnAdHidden(string adId, string? data)
    {
        if (Find(adId, "a 'hidden'") is { } ad)
        {
            Close(ad, data);
            LetGo(ad);
        }

        // A stopped controller's queues belong to a service that downloads nothing any more.
        if (_controller != this)
            return;

        foreach (var queue in Queues)
            queue.QueueNextAdForDownload();
    }
}
