/*
 * Opens the shop, hub or map when its tab is pressed. OnCreated ties each button to its handler,
 * and the handlers share SwitchTo, which plays the click and asks ScreenManager for the screen.
 */
namespace Velmora.UI.Screens;

/// <summary>The tabs below the menus.</summary>
public sealed class MainMenuFooter : Component
{
    public static MainMenuFooter Instance { get; private set; } = null!;

    [Authored, Required] public Button ShopButton { get; private set; } = null!;
    [Authored, Required] public Button HubButton { get; private set; } = null!;
    [Authored, Required] public Button MapButton { get; private set; } = null!;

    public void OnShopButtonClicked() => SwitchTo(ScreenType.Shop);

    public void OnHubButtonClicked() => SwitchTo(ScreenType.Hub);

    public void OnMapButtonClicked() => SwitchTo(ScreenType.Map);

    protected override void OnCreated()
    {
        Instance ??= this;
        ShopButton.SetListener(OnShopButtonClicked);
        HubButton.SetListener(OnHubButtonClicked);
        MapButton.SetListener(OnMapButtonClicked);
    }

    private static void SwitchTo(ScreenType screen)
    {
        // Pressing the tab of the current screen does nothing, so it neither clicks nor opens that
        // screen again.
        if (ScreenManager.CurrentScreenType == screen)
            return;

        SoundFXManager.PlayClip(UISFXType.UIClick);
        ScreenManager.OpenScreen(screen);
    }
}
