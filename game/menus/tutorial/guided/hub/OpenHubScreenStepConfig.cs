namespace Velmora.Core.Tutorial.Config;

/// <summary>Another name for <see cref="OpenHubScreenStep"/>.</summary>
public sealed class OpenHubScreenStepConfig : OpenHubScreenStep;
