namespace Velmora.Core.Tutorial.Config;

/// <summary>Lets runs use the equipped items from now on.</summary>
public sealed class UnlockPlayerStepConfig : InstantStep
{
    protected override void Act() => SaveDataController.UnlockPlayer();
}
