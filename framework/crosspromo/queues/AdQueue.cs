namespace Halvex.CrossPromo;

/// <summary>
/// The campaigns of one placement, served in rotation. One whose files are missing when its turn comes is passed over and served
/// as soon as they are there; one for an installed game is never served.
/// </summary>
internal sealed class AdQueue(string placementId, CrossPromoService service)
{
    private const int DownloadPriority = 2;

    private readonly List<AdData> _queue = [];
    private readonly List<int> _notReadyElements = [];
    private int _currentAdIndex;
    private bool _isAnyAdReady;

    public int Size => _queue.Count;

    public void Add(AdData entry) => _queue.Add(entry);

    /// <summary>A look-up like any other: it moves past what is not ready, and uses up a late entry's turn.</summary>
    public bool IsNextAdAvailable(bool requireHostContent, bool requireAssetContent) =>
        GetNextReadyQueueElement(requireHostContent, requireAssetContent) is not null;

    /// <summary>Keeps answering the same entry until <see cref="Advance"/>.</summary>
    public AdData? GetNextReadyQueueElement(bool requireHostContent, bool requireAssetContent)
    {
        var needs = new Needs(requireHostContent, requireAssetContent);
        if (!WarmUp(needs))
            return null;

        if (_currentAdIndex >= Size)
            _currentAdIndex = 0;
        if ((TakeLateEntry(needs) ?? Rotate(needs)) is not { } index)
            return null;

        Log.InfoFormat("[CP] Next ad is ready at {0} of {1}", index + 1, Size);
        return _queue[index];
    }

    public void Advance()
    {
        if (_currentAdIndex < Size)
            _queue[_currentAdIndex].RotateContent();
        _currentAdIndex++;
        QueueNextAdForDownload();
    }

    public void QueueNextAdForDownload() => PlanDownloads(1);

    public void StartDownloadingAssets(int adsDownloadedInAdvance)
    {
        Log.InfoFormat("[CP] Starting assets prewarm for placement {0}", placementId);
        PlanDownloads(adsDownloadedInAdvance);
    }

    private bool WarmUp(Needs needs)
    {
        for (var i = 0; i < Size && !_isAnyAdReady; i++)
            _isAnyAdReady = Suits(_queue[i], needs) && _queue[i].HasAllFiles;

        // Otherwise a first download that failed would leave the placement empty for good.
        if (!_isAnyAdReady)
            QueueNextAdForDownload();
        return _isAnyAdReady;
    }

    private int? TakeLateEntry(Needs needs)
    {
        foreach (var index in _notReadyElements)
        {
            if (!Suits(_queue[index], needs) || !_queue[index].HasAllFiles)
                continue;

            _notReadyElements.Remove(index);
            return index;
        }

        return null;
    }

    private int? Rotate(Needs needs)
    {
        for (var round = 0; round < Size; round++)
        {
            var index = _currentAdIndex;
            var isLate = _notReadyElements.Contains(index);
            if (!isLate && Suits(_queue[index], needs))
            {
                if (_queue[index].HasAllFiles)
                    return index;
                _notReadyElements.Add(index);
            }

            _currentAdIndex = (index + 1) % Size;
            if (!isLate)
                QueueNextAdForDownload();
        }

        return null;
    }

    private bool Suits(AdData entry, Needs needs) =>
        (!needs.Page || !string.IsNullOrEmpty(entry.remoteHostAssetUrl))
        && (!needs.Video || !string.IsNullOrEmpty(entry.remoteContentAssetUrl))
        && service.CanShowAd(entry);

    /// <summary>Asks for the files of the next entries that lack some and can still get them.</summary>
    private void PlanDownloads(int entryCount)
    {
        var downloads = service.AssetsDownloadManager;
        for (var ahead = 0; ahead < Size && entryCount > 0; ahead++)
        {
            var entry = _queue[(_currentAdIndex + ahead) % Size];
            if (entry.HasAllFiles || entry.MissingUrls.Any(downloads.HasFailed) || !service.CanShowAd(entry))
                continue;

            entryCount--;
            foreach (var url in entry.MissingUrls)
                downloads.QueueAssetDownload(url, entry, DownloadPriority);
        }
    }

    private readonly record struct Needs(bool Page, bool Video);
}
