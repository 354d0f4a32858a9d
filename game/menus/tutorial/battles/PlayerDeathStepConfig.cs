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

    private void OnPlayerKnocked()
    {
        // One write records both: the battle cannot be played again once it counts as completed.
        if (IsTrackable)
            SaveDataController.Data.CurrentTutorialStepIndex = TutorialManager.CurrentStepIndex + 1;
        SaveDataController.OnLevelCompleted();
        ProceedTutorial();
    }
}
