/*
 * Sorts incoming campaigns into queues by target placement and answers look-ups from them.
 * SetWaterfallsData fills the queues and starts their downloads. The availability check and
 * AdvanceQueue then find their queue through QueueFor, which falls back to the default placement.
 * With neither queue present, the check answers false and advancing does nothing.
 */
namespace Halvex.CrossPromo;

/// <summary>A controller with one queue for each placement.</summary>
internal abstract class AdUnitControllerBase(CrossPromoService service) : IAdUnitController
{
    private readonly OrderedDictionary<string, AdQueue> _queues = [];

    public bool IsAvailable { get; private set; }

    protected CrossPromoService Service => service;
    protected IEnumerable<AdQueue> Queues => _queues.Values;
    protected abstract AdUnit SupportedAdUnit { get; }

    private string? DefaultPlacement => service.DefaultPlacementOf(SupportedAdUnit);

    public virtual void Initialize()
    {
    }

    public virtual void Deinitialize()
    {
    }

    public abstract IAd? GetAdForPlacement(string placement);

    public virtual void SetWaterfallsData(List<WaterfallEntry> entries)
    {
        foreach (var entry in entries)
        {
            if (!_queues.TryGetValue(entry.targetPlacement, out var queue))
                queue = _queues[entry.targetPlacement] = new AdQueue(entry.targetPlacement, service);
            queue.Add(AdData.FromWaterfallEntry(entry));
        }

        var inAdvance = service.GetAdUnitConfiguration(SupportedAdUnit)?.adsDownloadedInAdvance ?? 0;
        // Runs after all entries are in, because the offline queue is fetched whole and needs its
        // final size: with 5 entries there and 2 wanted in advance, it asks for up to 5 and
        // another queue for up to 2.
        foreach (var (placement, queue) in _queues)
            queue.StartDownloadingAssets(placement == CrossPromoConfigNode.OfflineQueueName ? queue.Size : inAdvance);
        IsAvailable = true;
    }

    /// <summary>
    /// More than a plain read: the look-up can move the queue's rotation on and start downloads.
    /// </summary>
    public bool IsAdAvailableForPlacement(string placement) =>
        QueueFor(placement)?.IsNextAdAvailable(requireHostContent: false, requireAssetContent: true) ?? false;

    public void AdvanceQueue(string? placement)
    {
        if (string.IsNullOrEmpty(placement))
            Exceptions.Throw(new ArgumentNullException(nameof(placement)));
        else
            QueueFor(placement)?.Advance();
    }

    protected static void LogCreation(string format, AdData entry) =>
        Log.InfoFormat("[CP] Created {0} ad with content at index {1} out of {2}.", format, entry.ContentIndex + 1, entry.contents.Count);

    /// <summary>The placement's queue, or else that of the default placement.</summary>
    protected AdQueue? QueueFor(string placement) =>
        _queues.TryGetValue(placement, out var queue) || _queues.TryGetValue(DefaultPlacement ?? "", out queue) ? queue : null;
}
