/*
 * Adds tester buttons that show or hide ads and log their readiness by calling the facade's static
 * methods; all use one default placement, except the banner, whose parameterless overload brings
 * its own.
 */
using Facade = Zintara.HyperCasual.VOSKA;

namespace Halvex.TesterGUI.VOSKA;

/// <summary>The tester page that shows ads through the facade, which need not have been started.</summary>
public sealed class VOSKAAdsTesterGUI : ITesterGUIFoldout
{
    private const string DefaultPlacementIdentifier = "default";

    public string Name => "Advertisements VOSKA";

    public void FillContent(IElementFactory factory)
    {
        factory.AddButton("Show Rewarded Video", () => Facade.ShowRewarded(DefaultPlacementIdentifier));
        factory.AddButton("Show Interstitial", () => Facade.ShowInterstitial(DefaultPlacementIdentifier));
        factory.AddButton("Show Banner", Facade.ShowBanner);
        factory.AddButton("Hide Banner", Facade.HideBanner);
        factory.AddLabel("IsReady");
        // The check is not passive: when no ad is ready it starts a prepare, so pressing again
        // later can log True.
        factory.AddButton("Is Rewarded ready", () =>
            EngineLog.Info($"{Facade.IsRewardedReady(DefaultPlacementIdentifier, withCP: false)}"));
        factory.AddButton("Is Interstitial ready", () => EngineLog.Info($"{Facade.IsInterstitialReady(DefaultPlacementIdentifier)}"));
    }
}
