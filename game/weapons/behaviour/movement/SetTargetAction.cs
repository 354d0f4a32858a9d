namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Stores a target position for a later action to walk to, by the first of its options that is set.</summary>
public sealed class SetTargetAction : EntityAction
{
    /// <summary>Targets where the entity stands. The action then never ends.</summary>
    [Authored] private bool _clear;

    /// <summary>Targets the arena's centre.</summary>
    [Authored] private bool _setToCenter;

    /// <summary>Targets any point of the arena.</summary>
    [Authored] private bool _isRandom;

    /// <summary>Targets this object's position.</summary>
    [Authored] private SceneObject? _targetPos;

    protected override void OnStart()
    {
        if (ChooseTarget() is { } target)
            Movement.SetTargetPosition(target);
        else
            EngineLog.Warning("Target position transform is not assigned.");

        if (!_clear)
            Succeed();
    }

    private Vector2? ChooseTarget()
    {
        if (_clear)
            return OwnPosition;
        if (_setToCenter)
            return Vector2.Zero;
        return _isRandom ? CoordUtil.GetRandomPosition() : _targetPos?.Position2D;
    }
}
