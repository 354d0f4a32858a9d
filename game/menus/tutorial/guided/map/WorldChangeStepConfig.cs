namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player turn the map to a neighbouring world.</summary>
public sealed class WorldChangeStepConfig : PressButtonStep
{
    /// <summary>To the next world rather than the previous one.</summary>
    [Authored] private bool _isNextWorld;

    protected override void MaskButton() =>
        InputMask.SetMask(_isNextWorld ? MapScreen.Instance.NextWorldButton : MapScreen.Instance.PreviousWorldButton);
}
