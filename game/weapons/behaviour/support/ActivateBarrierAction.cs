namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Raises the entity's barrier.</summary>
public sealed class ActivateBarrierAction : InstantAction
{
    /// <summary>The damage that the barrier takes before it breaks.</summary>
    [Authored] private int _shieldHealth;

    protected override void Apply() => Entity.Require<BarrierProcessor>().ActivateBarrier(_shieldHealth);
}
