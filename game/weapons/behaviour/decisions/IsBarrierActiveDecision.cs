namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Is the entity's barrier up?</summary>
public sealed class IsBarrierActiveDecision : TwoWayDecision
{
    protected override bool? Answer => Entity.BarrierProcessor?.IsBarrierActive();
}
