namespace Velmora.UI.Screens;

/// <summary>Shows an object while a menu screen is open: the frame around the menus, or the light behind one tab.</summary>
public sealed class ShownWithScreens : Component
{
    /// <summary>A child, so that this component keeps listening while it is hidden.</summary>
    [Authored, Required] private SceneObject _content = null!;

    /// <summary>The screens it belongs to; every menu screen when empty.</summary>
    [Authored] private List<ScreenType> _screens = [];

    protected override void OnEnabled()
    {
        MainMenuScreen.OnShownChanged += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => MainMenuScreen.OnShownChanged -= Refresh;

    private void Refresh() =>
        _content.SetActive(MainMenuScreen.Shown is { } screen && (_screens.Count == 0 || _screens.Contains(screen.Type)));
}
