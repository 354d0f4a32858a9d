namespace Halvex.Advertisements.AppOpenAds;

/// <summary>The unit for ads shown as the application opens. No provider serves it, so it never becomes ready.</summary>
public sealed class AppOpenAdsController : AdUnitController<IAppOpenAdResult>, IAppOpenAdsController
{
    public string? Placement { get; private set; }

    public void SetPlacement(string? placement) => Placement = placement;
}
