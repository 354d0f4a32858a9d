namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Sets the walking speed, leaving the stat as it is.</summary>
public sealed class SetSpeedAction : InstantAction
{
    /// <summary>Goes back to the stat's speed.</summary>
    [Authored] private bool _isDefault;

    /// <summary>In the units of the move speed stat.</summary>
    [Authored] private float _speed;

    protected override void Apply() => Movement.MoveSpeed = _isDefault ? Entity.GetStat(StatType.MoveSpeed).GetValue() : _speed;
}
