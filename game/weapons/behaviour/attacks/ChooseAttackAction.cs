namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Draws the next attack, for <see cref="IsAttackSelectedDecision"/> to branch on.</summary>
public sealed class ChooseAttackAction : InstantAction
{
    protected override void Apply() => Enemy?.SelectedAttack();
}
