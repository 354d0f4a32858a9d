namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>A decision that serves both as a test and as its opposite.</summary>
public abstract class TwoWayDecision : EntityDecision
{
    /// <summary>The answer for which the decision is met.</summary>
    [Authored] private bool _targetState;

    /// <summary>Null where the question does not apply, which meets neither target.</summary>
    protected abstract bool? Answer { get; }

    public sealed override bool IsMet() => Answer == _targetState;

    protected bool? WarnNotAnEnemy()
    {
        EngineLog.Warning($"{GetType().Name} called on non-EnemyEntity");
        return null;
    }
}
