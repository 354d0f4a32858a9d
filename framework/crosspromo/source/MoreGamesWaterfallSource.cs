/*
 * Queries the server once for the games page and passes its address, with a table of ad
 * descriptions, to the attached controller. QueryForMoreGames starts FetchContent, which takes the
 * process-wide answer or posts a query and parses the reply; OnContentFetched then fills the
 * table. Controller and answer may come in either order, because both AttachController and
 * OnContentFetched deliver the data once the two are present.
 */
namespace Halvex.CrossPromo.WaterfallSource;

/// <summary>Fetches the address of the page of the publisher's games, and a description of each game on it.</summary>
public sealed class MoreGamesWaterfallSource
{
    public const string LogPreamble = "[MoreGames Waterfall Source] ";

    /// <summary>The first good answer serves the whole process.</summary>
    private static MoreGamesResponse? _cachedResponse;

    /// <summary>
    /// Keyed by the product keys of the answer. The controller receives this very dictionary, so
    /// later additions show up on its side too.
    /// </summary>
    private readonly Dictionary<string, IAdInfo> _adInfos = [];
    private IMoreGamesController? _controller;
    private MoreGamesResponse? _response;

    public bool ContentFetched => _response is not null;

    /// <summary>
    /// Returns without waiting for the server. Once an answer is cached, nothing is sent, the
    /// arguments go unused, and the controller is called before this method returns.
    /// </summary>
    public void QueryForMoreGames(string appId, string idfa) => FetchContent(appId, idfa).Forget();

    public void AttachController(IMoreGamesController? newController)
    {
        _controller = newController;
        if (_response is not null)
            _controller?.SetMoreGamesData(_response.htmlUrl, _adInfos);
    }

    /// <summary>
    /// Null means no usable answer, whether the content was null, read as null or was malformed;
    /// FetchContent then leaves the cache empty, so a later query asks the server again.
    /// </summary>
    private static MoreGamesResponse? Parse(string? content)
    {
        if (content is null)
            return null;

        // An empty answer is an object without members: it is read, and lacks its click targets and its analytics.
        if (string.IsNullOrWhiteSpace(content))
            return new MoreGamesResponse();

        try
        {
            if (ExternalJson.Read<MoreGamesResponse>(content) is { } response)
                return response;
            Log.ErrorFormat("{0} Error on parsing response. Response is null.", LogPreamble);
        }
        catch (InvalidJsonFormatException error)
        {
            Log.ErrorFormat("{0} Error deserializing response. Error message: {1}.", LogPreamble, error);
        }

        return null;
    }

    private static DisplayedAdInfo Describe(CrossPromoAndroidTarget store, string vendor, CrossPromoAnalytics? analytics) => new()
    {
        clickTrackingUrls = CrossPromoAnalytics.UrisOf(analytics?.onClick),
        impressionTrackingUrls = CrossPromoAnalytics.UrisOf(analytics?.onImpression),
        bundleId = store.bundleId,
        vendorBundleId = vendor,
        useDefaultPage = store.useDefaultPage,
        storeUrl = store.url,
        utmSource = store.utmSource,
    };

    private async Task FetchContent(string appId, string idfa)
    {
        try
        {
            var response = _cachedResponse ?? Parse(await new NetworkHandler().SendJsonPostAsync(
                CrossPromoWaterfallSourceConfigNode.Current.MoreGamesServiceUrl,
                CrossPromoWaterfallSourceConfigNode.MoreGamesApiRoute,
                CrossPromoWaterfallQuery.FromThisDevice(appId, idfa, ["moreGames"]),
                LogPreamble));
            // A null response matches neither pattern and passes on to the check below. This test
            // must come before caching, since OnContentFetched relies on both tables being there.
            if (response is { clickTargets: null } or { analytics: null })
                throw new InvalidDataException("The answer lacks its click targets or its analytics.");
            // If two fetches overlap, the first to finish fills the cache and the second uses that
            // answer instead of its own.
            if (response is not null)
                OnContentFetched(_cachedResponse ??= response);
        }
        catch (Exception error)
        {
            Log.ErrorFormat("{0} Exception occured while querying for ads (More Games). Exception: {1}.", LogPreamble, error);
        }
    }

    private void OnContentFetched(MoreGamesResponse response)
    {
        _response = response;
        foreach (var (product, targets) in response.clickTargets!)
        {
            // A game that is known already keeps its description, and so is not counted twice.
            if (CrossPromoWaterfallSourceUtils.GetAndroidStoreTarget(targets, LogPreamble) is var (store, vendor))
                _adInfos.TryAdd(product, Describe(store, vendor, response.analytics!.GetValueOrDefault(product)));
            else
                Log.ErrorFormat("{0} There is missing a click target. The entry will be skipped!. ProductId: {1}", LogPreamble, product);
        }

        _controller?.SetMoreGamesData(response.htmlUrl, _adInfos);
    }
}
