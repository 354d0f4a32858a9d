namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Aims a charge at the player. Another action has to run it, and a third to restore the speed.</summary>
public sealed class StartChargeAction : InstantAction
{
    /// <summary>In the units of the move speed stat.</summary>
    [Authored] private float _chargeSpeed;

    /// <summary>The length of the charge, in world units.</summary>
    [Authored] private float _targetMultiply;

    protected override void Apply()
    {
        Play(EntitySFXType.Charge);
        Animate(EntityAnimationType.Charge);
        if (Enemy is { } enemy)
            enemy.StartAttackCooldown();
        else
            EngineLog.Warning("StartChargeAction: StartAttackCooldown called on non-EnemyEntity");

        var target = OwnPosition + TowardsPlayer * _targetMultiply;
        EngineLog.Info($"Charging the player at {PlayerPosition}, as far as {target}");
        Movement.SetTargetPosition(target);
        Movement.MoveSpeed = _chargeSpeed;
    }
}
