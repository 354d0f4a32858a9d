namespace Velmora.Core.Tutorial.Config;

/// <summary>Shows the HUD's wave timer with 23 seconds left in a wave.</summary>
public sealed class UnlockWaveTimerTextStepConfig() : WaveClockUnlockStep(secondsLeft: 23)
{
    /// <summary>Said at the unlock.</summary>
    [Authored, Required] public RadioConfig RadioConfig { get; private set; } = null!;

    protected override bool IsStillLocked => !TutorialManager.IsWaveTimerTextUnlocked;

    protected override void Unlock()
    {
        SaveDataController.UnlockTimerWaveText(true);
        GameplayScreen.Instance.UpdateVisual();
        RadioController.Instance.ShowDialog(RadioConfig);
    }
}
