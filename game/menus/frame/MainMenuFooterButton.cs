namespace Velmora.UI.Screens;

/// <summary>A footer button that leads nowhere.</summary>
public sealed class MainMenuFooterButton : Component
{
    public void OnFooterButtonClick() => EngineLog.Info("[UI] Footer Button Click");
}
