namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player press the footer's hub tab.</summary>
public class OpenHubScreenStep : PressButtonStep
{
    protected override void MaskButton() => InputMask.SetMask(MainMenuFooter.Instance.HubButton);
}
