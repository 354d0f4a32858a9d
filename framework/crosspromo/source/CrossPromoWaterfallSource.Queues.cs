/*
 * Asks the server for a named queue of campaigns and hands the answer to the controllers of the ad
 * units. PrepareQueueByName starts the query and returns at once. The answer is parsed, with a
 * cached file as fallback if the caller wants one, then ProcessQueueResponse goes through the
 * units and ProcessResponse converts the items of each. Deinitialize may clear the configuration
 * and the controller look-up while a query is out, so both are checked again when the answer
 * arrives.
 */
using Engine.Graphics;
using Platform;

namespace Halvex.CrossPromo.WaterfallSource;

public sealed partial class CrossPromoWaterfallSource
{
    private const TargetDirectory CacheFolder = TargetDirectory.PersistentDataPath;

    /// <summary>
    /// Controllers receive their campaigns in this order, and a unit that is not listed gets
    /// nothing from a queue response.
    /// </summary>
    private static readonly AdUnit[] DeliveryOrder =
        [AdUnit.Banner, AdUnit.EmbeddedSquare, AdUnit.InteractiveIcon, AdUnit.Interstitial, AdUnit.Rewarded];

    /// <summary>
    /// Each queue name has its own file, so the cached answer of one queue does not replace that of
    /// another.
    /// </summary>
    public static string CacheFileName(string queueName) => $"cross-promo-{queueName}-cached-response.json";

    /// <summary>Does not wait for consent: before it, the query carries the all-zero identifier.</summary>
    public void PrepareQueueByName(string queueName, bool cache)
    {
        if (_configNode is { } config)
            QueryForAdUnitsQueue(config, queueName, cache).Forget();
    }

    private static void LogFailure(Exception error) =>
        Log.ErrorFormat("{0} Exception occured while querying for ads. Exception: {1}.", LogPreamble, error);

    /// <summary>
    /// Gives null for a missing text, a null body or invalid JSON. Other exceptions pass on to the
    /// catch in QueryForAdUnitsQueue.
    /// </summary>
    private static CrossPromoWaterfallResponse? Parse(string? text)
    {
        if (text is null)
            return null;

        try
        {
            if (ExternalJson.Read<CrossPromoWaterfallResponse>(text) is { } response)
                return response;
            Log.InfoFormat("{0} Queue response was successful, but the response body is null!", LogPreamble);
        }
        catch (InvalidJsonFormatException error)
        {
            LogFailure(error);
        }

        return null;
    }

    /// <summary>Only an answer that makes sense replaces the file; for any other, the file stands in.</summary>
    private static CrossPromoWaterfallResponse? ParseWithCache(string? text, string file)
    {
        // A null text, unreadable JSON and an empty response all lead here; without a file either,
        // the result is null and nothing is processed.
        if (Parse(text) is not { IsEmpty: false } response)
            return FileUtility.FileExists(file, CacheFolder) ? Parse(FileUtility.ReadTextFile(file, CacheFolder)) : null;

        // The raw text is stored, so a later read goes through Parse again. It cannot be null
        // here, since Parse has made a response of it.
        FileUtility.WriteTextFile(file, text!, CacheFolder);
        return response;
    }

    private async Task QueryForAdUnitsQueue(CrossPromoWaterfallSourceConfigNode config, string queueName, bool cache)
    {
        Log.InfoFormat("{0} Querying for ad units, queueName: {1}.", LogPreamble, queueName);
        try
        {
            // The identifiers are read when the query is built, so a change of consent after this
            // point does not alter a query already on its way.
            var query = CrossPromoWaterfallQuery.FromThisDevice(_appId, _idfa, config.GetSupportedAdUnits());
            (query.queueName, query.osVersion) = (queueName, Phone.Info.OperatingSystem);
            var text = await new NetworkHandler().SendJsonPostAsync(
                config.ServiceUrl, CrossPromoWaterfallSourceConfigNode.QueueApiRoute, query, LogPreamble, returnEarly: cache);
            if ((cache ? ParseWithCache(text, CacheFileName(queueName)) : Parse(text)) is { } response)
                ProcessQueueResponse(queueName, response);
        }
        catch (Exception error)
        {
            // Callers do not await this task, so a failure ends here in the log.
            LogFailure(error);
        }
    }

    private void ProcessQueueResponse(string queueName, CrossPromoWaterfallResponse response)
    {
        if (response.productId != _appId)
        {
            Log.WarningFormat(
                "{0} Queue response has a different app id than queried!. Queried: `{1}` Got: `{2}`",
                LogPreamble, _appId, response.productId);
        }

        // Read from the field again, not taken from the query, because Deinitialize may have
        // cleared it during the wait.
        if (_configNode is not { } config)
        {
            Log.WarningFormat(
                "{0} Service has been de-initialized before the response has arrived from the server, therefore it cannot be processed.",
                LogPreamble);
            return;
        }

        // Orientation is taken once for the whole response: 1920 by 1080 counts as landscape, a
        // square display does not.
        var converter = new QueueItemConverter(config.bannerHtmlContainer, isLandscape: Display.Width > Display.Height);
        foreach (var adUnit in DeliveryOrder.Where(config.QueriesFor))
        {
            // A unit with a missing or empty queue is only logged, and the remaining units still
            // get theirs.
            if (CrossPromoWaterfallSourceUtils.GetQueueForAdUnit(response, adUnit)?.queue is { Count: > 0 } items)
                ProcessResponse(items, adUnit, item => converter.ConvertToWaterfallEntry(item, adUnit, response.waterfallId, queueName));
            else
                Log.WarningFormat("{0} No Fill. Response for {1} was successful, but the queue is empty.", LogPreamble, adUnit);
        }

        IsInitialized = true;
    }

    private void ProcessResponse(List<QueueItem?> items, AdUnit adUnit, Func<QueueItem?, WaterfallEntry?> convert)
    {
        Log.InfoFormat("{0} processing {1} response {2} count.", LogPreamble, adUnit, items.Count);
        if (_getAdController?.Invoke(adUnit) is not { } controller)
        {
            Log.ErrorFormat("{0} Could not communicate with Ad Controller to set waterfalls data", LogPreamble);
            return;
        }

        // Drops the items that failed as well as those the converter gave null for: of 5 items,
        // one throwing and one null leave 3 entries.
        var entries = items.Select(ConvertOrSkip).OfType<WaterfallEntry>().ToList();
        Log.InfoFormat("{0} {1} processing queue of items {2} found {3} waterfall items.", LogPreamble, adUnit, items.Count, entries.Count);
        controller.SetWaterfallsData(entries);

        WaterfallEntry? ConvertOrSkip(QueueItem? item)
        {
            // Caught for each item, so that one malformed campaign does not cost the unit the
            // others.
            try
            {
                return convert(item);
            }
            catch (Exception error)
            {
                Log.WarningFormat("{0} Malformed ad metadata. The ad will be skipped. Error: {1}", LogPreamble, error);
                return null;
            }
        }
    }
}
