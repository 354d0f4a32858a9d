namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player press the footer's shop tab.</summary>
public sealed class OpenShopScreen : PressButtonStep
{
    protected override void MaskButton() => InputMask.SetMask(MainMenuFooter.Instance.ShopButton);
}
