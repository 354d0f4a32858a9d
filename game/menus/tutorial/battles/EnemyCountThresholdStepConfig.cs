namespace Velmora.Core.Tutorial.Config;

/// <summary>Waits for the kill that leaves few enough enemies.</summary>
public sealed class EnemyCountThresholdStepConfig : TutorialStepConfig
{
    /// <summary>The most enemies that may be left.</summary>
    [Authored] public int TargetEnemyLeftoverAmount { get; private set; }

    public override void OnTutorialStepStarted() => EntitiesController.OnEnemyDeath += OnEnemyDeath;

    public override void OnTutorialStepCompleted() => EntitiesController.OnEnemyDeath -= OnEnemyDeath;

    private void OnEnemyDeath(Entity enemy, IDamageSource? source)
    {
        if (EntitiesController.GetEnemyCount() <= TargetEnemyLeftoverAmount)
            ProceedTutorial();
    }
}
