namespace Halvex.CrossPromo;

/// <summary>An ad made of one entry of a queue. It keeps its description to itself, and counts as one impression at most.</summary>
public abstract class CampaignAd : Ad
{
    private protected DisplayedAdInfo _info;
    private bool _impressionTracked;

    private protected CampaignAd(CrossPromoService service, AdUnit unit, AdData entry, string placement)
    {
        (Service, Unit) = (service, unit);
        (LocalHostAssetUrl, LocalContentAssetUrl) = (entry.localHostAssetUrl ?? "", entry.localContentAssetUrl ?? "");
        _info = CrossPromo.DisplayedAdInfo.FromAdData(entry, placement);
    }

    /// <summary>A copy.</summary>
    public sealed override IAdInfo DisplayedAdInfo => _info;

    internal string Identifier { get; } = Dice.NewGuid().ToString();
    internal string LocalHostAssetUrl { get; }
    internal string LocalContentAssetUrl { get; }

    private protected CrossPromoService Service { get; }
    private protected AdUnit Unit { get; }
    private protected virtual bool ImpressionAdvancesQueue => true;

    public sealed override void Impress()
    {
        if (_impressionTracked)
            return;

        _impressionTracked = true;
        Service.ExecuteImpression(Unit, _info, ImpressionAdvancesQueue);
    }

    /// <summary>The outcome of a show.</summary>
    internal virtual void OnAdExecuted(bool success)
    {
        if (!success)
        {
            RaiseShowFailed();
            return;
        }

        Impress();
        RaiseShown();
    }

    /// <summary>Remembers the click before it tells of it.</summary>
    private protected async Task ClickWholeAd()
    {
        var wasHandled = await Service.ExecuteClickAsync(Unit, _info);
        _info.alreadyClicked = wasHandled;
        RaiseClicked();
    }

    private protected static async Task Reporting(Task click, Action<Exception> report)
    {
        try
        {
            await click;
        }
        catch (Exception error)
        {
            report(error);
        }
    }
}
