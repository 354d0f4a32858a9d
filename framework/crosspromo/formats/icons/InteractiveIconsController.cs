namespace Halvex.CrossPromo;

/// <summary>Makes the icons, and never two live ones for the same game.</summary>
internal sealed class InteractiveIconsController(CrossPromoService service) : AdUnitControllerBase(service)
{
    private readonly Dictionary<string, InteractiveIcon> _icons = [];

    protected override AdUnit SupportedAdUnit => AdUnit.InteractiveIcon;

    public override IAd? GetAdForPlacement(string placement)
    {
        if (QueueFor(placement) is not { } queue || NextGameWithoutIcon(queue) is not { } entry)
            return null;

        var icon = new InteractiveIcon(Service, entry, placement, this);
        _icons.Add(icon.Identifier, icon);
        Log.InfoFormat("[CP] Add icon id to icons. Id: {0} Uri: {1}.", icon.Identifier, icon.LocalContentAssetUrl);
        queue.Advance();
        LogCreation("interactive icon", entry);
        return icon;
    }

    public void OnAdUnloaded(string adId)
    {
        Log.InfoFormat("[CP] Icon with id {0} has been unloaded.", adId);
        _icons.Remove(adId);
    }

    private AdData? NextGameWithoutIcon(AdQueue queue)
    {
        AdData? first = null;

        // The first entry need not come round again: passing it over can turn it to a creative that is not downloaded yet.
        for (var tries = 0; tries < queue.Size; tries++)
        {
            var entry = queue.GetNextReadyQueueElement(requireHostContent: false, requireAssetContent: true);
            if (entry is null || entry == first)
                return null;
            if (!_icons.Values.Any(icon => icon.DisplayedAdInfo.PromotedAppId == entry.internalIdentifier))
                return entry;

            first ??= entry;
            queue.Advance();
        }

        return null;
    }
}
