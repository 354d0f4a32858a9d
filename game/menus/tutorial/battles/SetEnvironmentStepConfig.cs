namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the scenery dress itself for the current wave.</summary>
public sealed class SetEnvironmentStepConfig : InstantStep
{
    protected override void Act() => EnvironmentController.ReinitCurrentEnvironmentVisual();
}
