namespace Halvex.CrossPromo;

/// <summary>Opens the promoted game's web page, for when no store can be opened.</summary>
public sealed class ClickTargetWeb : ClickTarget
{
    public override int Priority => 99;

    public override Task<bool> ExecuteClick(AdUnit adUnit, IAdInfo adInfo)
    {
        if (!string.IsNullOrEmpty(adInfo.WebUrl))
            ExternalAddress.Open(adInfo.WebUrl);
        return base.ExecuteClick(adUnit, adInfo);
    }
}
