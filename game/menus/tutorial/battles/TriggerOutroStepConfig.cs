namespace Velmora.Core.Tutorial.Config;

/// <summary>Announces the end of a wave's outro, and moves on once everybody has heard.</summary>
public sealed class TriggerOutroStepConfig : InstantStep
{
    protected override void Act() => GameplayTransitions.CompleteOutroTranstion();
}
