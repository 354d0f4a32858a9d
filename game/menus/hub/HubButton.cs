namespace Velmora.Core.Infrastructure.HubBuilding;

/// <summary>A button on the hub that opens a screen and bears its name.</summary>
public sealed class HubButton : Component
{
    [Authored, Required] private Label _buttonText = null!;

    [Authored, Required] public ScreenType ScreenType { get; private set; }
    [Authored, Required] public Button Button { get; private set; } = null!;

    protected override void OnCreated()
    {
        Button.SetListener(() => ScreenManager.OpenScreen(ScreenType));
        _buttonText.Text = ScreenType.ToString();
    }
}
