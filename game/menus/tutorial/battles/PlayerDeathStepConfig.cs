namespace Velmora.Core.Tutorial.Config;

/// <summary>Waits for the defeat that the story asks for, and counts it as completing the level.</summary>
public sealed class PlayerDeathStepConfig : TutorialStepConfig
{
    public override void OnTutorialStepStarted()
    {
        ScreenManager.OpenScreen(ScreenType.Gameplay);
        PlayerEntity.OnPlayerKnocked += OnPlayerKnocked;
        EngineLog.Info("PlayerDeathStep Started");
    }

    public override void OnTutorialStepCompleted() => PlayerEntity.OnPlayerKnocked -= OnPlayerKnocked;

    private static void OnPlayerKnocked()
    {
        SaveDataController.OnLevelCompleted();
        ProceedTutorial();
    }
}
