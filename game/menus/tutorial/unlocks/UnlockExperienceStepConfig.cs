namespace Velmora.Core.Tutorial.Config;

/// <summary>Lets the player gain experience from now on.</summary>
public sealed class UnlockExperienceStepConfig : InstantStep
{
    protected override void Act() => SaveDataController.UnlockExperience();
}
