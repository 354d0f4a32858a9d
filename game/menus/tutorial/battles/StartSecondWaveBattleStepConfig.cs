namespace Velmora.Core.Tutorial.Config;

/// <summary>Clears the black and starts the intro's second wave: the first with a clock, spawns and a health bar.</summary>
public sealed class StartSecondWaveBattleStepConfig : BattleStartStep
{
    private const int StartingHealth = 70;

    /// <summary>Seconds that the health bar is given to appear.</summary>
    [Authored] public float MoveDuration { get; private set; } = 2.5f;

    public override void OnTutorialStepStarted()
    {
        ScreenFader.FadeOut();
        WaveController.OnWaveStarted += ProceedTutorial;
        PreparePlayer();
        AbilityController.Instance.RefreshAbilities();
        SaveDataController.UnlockHealthBar();
        EntitiesController.Player.HealthProcessor.SetCurrentHealth(StartingHealth);
        SaveDataController.EnableEnemySpawn();
        GameplayScreen.Instance.ShowHealthBar(MoveDuration);
        WaveController.SetWave(1);
        WaveController.StartWave();
    }

    public override void OnTutorialStepCompleted() => WaveController.OnWaveStarted -= ProceedTutorial;
}
