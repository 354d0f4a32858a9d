namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Is this the attack that <see cref="ChooseAttackAction"/> drew?</summary>
public sealed class IsAttackSelectedDecision : EntityDecision
{
    /// <summary>The attack's number, from 0.</summary>
    [Authored] private int _requiredAttackType;

    public override bool IsMet() => Entity is EnemyEntity enemy && enemy.AttackType == _requiredAttackType;
}
