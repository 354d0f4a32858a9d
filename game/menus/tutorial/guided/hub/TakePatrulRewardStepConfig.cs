namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player claim what the patrol has brought.</summary>
public sealed class TakePatrulRewardStepConfig : PressButtonStep
{
    protected override void MaskButton() => InputMask.SetMask(BarScreen.Instance.ClaimDefaultRewards);
}
