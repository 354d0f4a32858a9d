namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Begins to drain the player's speed, until none is left or the entity is gone. Nothing gives it back.</summary>
public sealed class StartSlowingPlayerAction : InstantAction
{
    /// <summary>Move speed taken at each step.</summary>
    [Authored] private float _slowAmount = 1f;

    /// <summary>Seconds between two steps.</summary>
    [Authored] private float _slowInterval = 0.2f;

    protected override void Apply() => Perform(Drain());

    private IEnumerator<Wait> Drain()
    {
        for (var left = EntitiesController.Player.GetStat(StatType.MoveSpeed).RawValue; left > 0f; left -= _slowAmount)
        {
            yield return Wait.Seconds(_slowInterval);
            EntitiesController.Player.StatsProcessor.Modify(StatType.MoveSpeed, -_slowAmount);
        }
    }
}
