/*
 * Filters the campaigns down to pictures, turns ready queue entries into banners, and passes the
 * view's events on to them. A banner is registered under its identifier before the caller gets it,
 * both in its controller and in the static map of makers. The shared view reports through the
 * static HandleAdEvent, which picks the controller by that identifier, and the controller then
 * picks the banner. Only the Unloaded event takes a banner out of both maps.
 */
using Platform.WebViews;

namespace Halvex.CrossPromo;

/// <summary>Makes the banners, of pictures only, and keeps each until the view unloads it.</summary>
internal sealed class BannerController(CrossPromoService service) : AdUnitControllerBase(service)
{
    private const string Unmatched = "[CP] Couldn't match banner on {0} event! Id: {1}.";

    /// <summary>
    /// Set between Initialize and Deinitialize, and used only for events whose identifier has no
    /// maker.
    /// </summary>
    private static BannerController? _controller;

    /// <summary>
    /// The controller that made each banner the view has not unloaded. Its events go there, also after a stop or a restart, as
    /// the view keeps a banner on screen until it is told otherwise.
    /// </summary>
    private static readonly Dictionary<string, BannerController> Makers = [];

    private readonly Dictionary<string, Banner> _banners = [];

    protected override AdUnit SupportedAdUnit => AdUnit.Banner;

    /// <summary>In points, not pixels.</summary>
    public static Vector2 GetSupportedBannerSize() => new(320, 50);

    public static void HandleAdEvent(string adId, string eventId, string? data)
    {
        // After a restart, an older banner's event must reach the old controller, as the new one's
        // _banners lacks it. An identifier already unloaded falls to the current controller, which
        // logs it as unmatched.
        if ((Makers.GetValueOrDefault(adId) ?? _controller) is { } controller)
            controller.OnAdEvent(adId, eventId, data);
        else
            Log.Error("[CP] Banner event received, but the controller is not set!");
    }

    public override void Initialize() => _controller = this;

    public override void Deinitialize() => _controller = null;

    public override void SetWaterfallsData(List<WaterfallEntry> entries)
    {
        // Strips the videos from the entries' own lists, and must run before the filter below: an
        // entry with two videos is left with a count of 0 and dropped.
        foreach (var entry in entries)
            entry.contents?.RemoveAll(content => IsVideo(content.VideoAsset?.RemoteUri));

        // An entry without a contents list is judged by its single creative instead, and stays if
        // that names no video file.
        base.SetWaterfallsData(entries.FindAll(entry =>
            entry.contents is { } pictures ? pictures.Count > 0 : !IsVideo(entry.contentAssetsUrl?.GetValueOrDefault(Content.VideoKey))));
    }

    public override IAd? GetAdForPlacement(string placement)
    {
        // Both the page and the picture must be ready; otherwise, or when the placement gets no
        // queue, the caller receives null.
        if (QueueFor(placement)?.GetNextReadyQueueElement(requireHostContent: true, requireAssetContent: true) is not { } entry)
            return null;

        var banner = new Banner(Service, entry, placement);
        _banners.Add(banner.Identifier, banner);
        Makers[banner.Identifier] = this;
        Log.InfoFormat("[CP] Add banner id to banners. Id: {0}.", banner.Identifier);
        LogCreation("banner", entry);
        return banner;
    }

    /// <summary>
    /// A null address has a null extension, so it counts as no video.
    /// </summary>
    private static bool IsVideo(string? url) => Path.GetExtension(url) == ".mp4";

    private void OnAdEvent(string adId, string eventId, string? data)
    {
        Log.InfoFormat("[CP] Native callback from banner ad. adId: {0}, eventId: {1}, data: {2}.", adId, eventId, data);
        switch (eventId)
        {
            case WebViewEvents.Shown:
                // Data that does not read as true makes the banner destroy itself and then raise
                // ShowFailed.
                Find(adId, eventId)?.OnAdExecuted(AndroidCallbackHandler.IsTrue(data));
                break;
            case WebViewEvents.Click:
                Find(adId, eventId)?.Click();
                break;
            case WebViewEvents.Hidden:
                // Only logged, because Banner.Hide raises Hidden itself; raising it here too would
                // tell listeners twice.
                Log.InfoFormat("[CP] Banner with id {0} hidden.", adId);
                break;
            case WebViewEvents.Override:
                OnAdOverriden(adId);
                break;
            case WebViewEvents.Unloaded:
                OnBannerUnloaded(adId);
                break;
            default:
                Log.ErrorFormat("[CP] Unrecognized ad event {0} for banner with id {1} and data: {2}.", eventId, adId, data);
                break;
        }
    }

    private Banner? Find(string adId, string eventId)
    {
        if (!_banners.TryGetValue(adId, out var banner))
            Log.ErrorFormat(Unmatched, eventId, adId);
        return banner;
    }

    private void OnAdOverriden(string adId)
    {
        Log.Warning("[CP] You've shown another banner w/o properly destroying previous banner.");
        // Only marked as destroyed: it stays in _banners, so that a later Unloaded event still
        // finds it.
        if (_banners.TryGetValue(adId, out var banner))
            banner.IsDestroyed = true;
        else
            Log.WarningFormat(Unmatched, "overriden", adId);
    }

    private void OnBannerUnloaded(string adId)
    {
        Log.InfoFormat("[CP] Remove banner from banners. Id: {0}.", adId);
        Makers.Remove(adId);
        if (!_banners.Remove(adId))
            Log.WarningFormat(Unmatched, "unload", adId);
    }
}
