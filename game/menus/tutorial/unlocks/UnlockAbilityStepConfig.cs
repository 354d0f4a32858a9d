/*
 * Sets the level data to the second wave, clears the enemies and attaches its handlers before the
 * base class's Act runs. Unlock saves the ability as unlocked, refreshes its button and starts the
 * blinking, which StopBlinking ends at the wave's end or at a press.
 */
namespace Velmora.Core.Tutorial.Config;

/// <summary>Clears the field for the intro's second wave, and unlocks the secondary ability with 38 seconds left in it.</summary>
public sealed class UnlockAbilityStepConfig() : WaveClockUnlockStep(secondsLeft: 38)
{
    private const int Blinks = 120;

    private static AbilityController Abilities => AbilityController.Instance;

    protected override void Act()
    {
        // Waves count from 0, so index 1 is the second.
        LevelController.SetLevelData(worldIndex: 0, levelIndex: 0, waveIndex: 1, LevelDifficulty.Easy);
        EntitiesController.ClearAllEnemies();
        WaveController.OnWaveStarted += () => Abilities.UpdateSecondaryAbilityVisual();
        WaveController.OnWaveEnd += StopBlinking;
        AbilityController.OnSecondaryAbilityButtonPressed += StopBlinking;
        base.Act();
    }

    protected override void Unlock()
    {
        SaveDataController.UnlockSecondAbility(true);
        Abilities.UpdateSecondaryAbilityVisual();
        Abilities.StartBlinkingAbilityButton(Abilities.SecondaryAbiltiiyButton, Blinks);
    }

    private static void StopBlinking() => Abilities.StopBlinkingAbilityButton(Abilities.SecondaryAbiltiiyButton);
}
