/*
 * Act leaves three handlers behind: each wave start refreshes the ability's visuals, a press on
 * its button ends the blinking, and the inherited clock handler calls Unlock at 20 seconds left
 * and then unsubscribes itself.
 */
namespace Velmora.Core.Tutorial.Config;

/// <summary>Unlocks the primary ability with 20 seconds left in a wave.</summary>
public sealed class UnlockPrimaryAbilityStepConfig() : WaveClockUnlockStep(secondsLeft: 20)
{
    private const int Blinks = 6;

    /// <summary>Said at the unlock.</summary>
    [Authored, Required] public RadioConfig RadioConfig { get; private set; } = null!;

    private static AbilityController Abilities => AbilityController.Instance;

    protected override void Act()
    {
        WaveController.OnWaveStarted += () => Abilities.UpdatePrimaryAbilityVisual();
        AbilityController.OnPrimaryAbilityButtonPressed += () => Abilities.StopBlinkingAbilityButton(Abilities.PrimaryAbiltiiyButton);
        // The base call subscribes the clock handler, without which Unlock would not run.
        base.Act();
    }

    protected override void Unlock()
    {
        SaveDataController.UnlockMainAbility(true);
        Abilities.UpdatePrimaryAbilityVisual();
        Abilities.StartBlinkingAbilityButton(Abilities.PrimaryAbiltiiyButton, Blinks);
        RadioController.Instance.ShowDialog(RadioConfig);
    }
}
