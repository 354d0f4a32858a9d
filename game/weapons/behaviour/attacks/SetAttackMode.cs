namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Marks the enemy as being in an attack, or out of it.</summary>
public sealed class SetAttackMode : InstantAction
{
    [Authored] private bool _isAttaking;

    protected override void Apply() => Enemy?.SetIsAttaking(_isAttaking);
}
