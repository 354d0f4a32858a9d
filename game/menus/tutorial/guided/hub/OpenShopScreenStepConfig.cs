namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player press the hub tab, whatever its name says. <see cref="OpenShopScreen"/> leads to the shop tab.</summary>
public sealed class OpenShopScreenStepConfig : OpenHubScreenStep;
