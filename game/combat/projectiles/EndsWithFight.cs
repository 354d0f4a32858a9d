namespace Velmora.Core.Gameplay.Combat;

/// <summary>Removes an enemy's attack when the fight is over, so that a missile fired in one run cannot land in the next.</summary>
public sealed class EndsWithFight : Component
{
    protected override void OnCreated()
    {
        WaveController.OnWaveEnd += Owner.Destroy;
        LevelController.OnLevelQuit += Owner.Destroy;
        GameplayTransitions.OnIntroStarted += Owner.Destroy;
    }

    protected override void OnDestroyed()
    {
        WaveController.OnWaveEnd -= Owner.Destroy;
        LevelController.OnLevelQuit -= Owner.Destroy;
        GameplayTransitions.OnIntroStarted -= Owner.Destroy;
    }
}
