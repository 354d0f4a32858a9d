/*
 * Builds a test page whose buttons ask CrossPromoService for ads, show them and report what
 * happens as labels and log lines. FillContent must run first, since it stores the factory that
 * the button helpers and Report use. The buttons read the chosen placement when pressed, so a new
 * choice in the dropdown applies to those already on the page.
 */
using Halvex.TesterGUI;

namespace Halvex.CrossPromo;

/// <summary>The tester's page for showing each format directly, past the advertising framework.</summary>
public sealed class CrossPromoTesterGUIFoldout : ITesterGUIFoldout
{
    private const string Tag = "[CrossPromoTesterGUI]";

    private string _placement = CrossPromoConfigNode.DefaultQueueName;
    private IElementFactory _factory = null!;
    /// <summary>
    /// Set only by "Show Banner", so "HideBanner" does not reach a banner shown through the button
    /// for the Banner ad unit.
    /// </summary>
    private Banner? _banner;

    public string Name => "Cross-Promotion";

    public void FillContent(IElementFactory factory)
    {
        _factory = factory;
        // The default and offline queues are always offered; a null list of additional queues adds
        // nothing.
        string[] placements =
            [CrossPromoConfigNode.DefaultQueueName, CrossPromoConfigNode.OfflineQueueName,
                .. CrossPromoConfigNode.Current.additionalQueues ?? []];
        factory.AddLabel("Placement");
        factory.AddDropdownField("", placement => _placement = placement, placements).SetQuietly(_placement);

        factory.AddLabel("Show ads");
        AddShowButton(AdUnit.Rewarded);
        AddShowButton(AdUnit.Interstitial);
        AddShowButton(AdUnit.Banner);
        factory.AddButton("Show Banner", ShowHeldBanner);
        factory.AddButton("HideBanner", HideHeldBanner);
        AddShowButton(AdUnit.MoreGames);

        factory.AddLabel("Check availability");
        foreach (var adUnit in new[] { AdUnit.Rewarded, AdUnit.Interstitial, AdUnit.Banner, AdUnit.MoreGames })
            factory.AddButton($"Is Available {adUnit}", () => LogAvailability(adUnit));

        factory.AddLabel("Inside a screen");
        foreach (var adUnit in new[] { AdUnit.EmbeddedSquare, AdUnit.InteractiveIcon })
            factory.AddButton($"Show {adUnit}", () => SampleScreen.Open(adUnit));
    }

    private void AddShowButton(AdUnit adUnit) => _factory.AddButton($"Show {adUnit}", () =>
    {
        if (CrossPromoService.Current?.GetAd(adUnit, _placement) is { } ad)
            ShowAndReport(ad, adUnit);
        else
            EngineLog.Info("no ad");
    });

    private void ShowHeldBanner()
    {
        // Asks without a placement, so the dropdown has no influence here. Each press replaces the
        // held banner, with null if none is available.
        _banner = CrossPromoService.Current?.GetAd<Banner>();
        if (_banner is null)
            Report("No banner");
        else
            ShowAndReport(_banner, AdUnit.Banner);
    }

    private void HideHeldBanner()
    {
        if (_banner is null)
            EngineLog.Info("No Banner");
        else
            _banner.Hide();
    }

    /// <summary>
    /// Without a running service the answer is false, not an error.
    /// </summary>
    private void LogAvailability(AdUnit adUnit) =>
        EngineLog.Info($"[CrossPromo] {adUnit} available? {CrossPromoService.Current?.IsAdAvailable(adUnit, _placement) ?? false}");

    private void ShowAndReport(IAd ad, AdUnit adUnit)
    {
        // The handlers are attached before Show, so that an event raised during that call is
        // reported too.
        ad.Shown += () => Report($"{Tag} {adUnit} Shown");
        ad.ShowFailed += () => Report($"{Tag} {adUnit} ShowFailed");
        ad.Hidden += () => Report($"{Tag} {adUnit} Hidden");
        ad.Clicked += () => Report($"{Tag} {adUnit} Clicked");
        ad.Show();
    }

    private void Report(string message)
    {
        _factory.AddLabel(message);
        Log.Info(message);
    }
}
