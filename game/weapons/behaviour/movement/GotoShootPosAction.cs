namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Keeps level with the player at the nearer side of the arena, without end.</summary>
public sealed class GotoShootPosAction : EntityAction
{
    /// <summary>World units outside the arena's right edge.</summary>
    [Authored] private float _rightPosOffset;

    /// <summary>World units outside the arena's left edge.</summary>
    [Authored] private float _leftPosOffset;

    protected override void OnFrame()
    {
        var halfWidth = CoordUtil.ArenaSize.X / 2f;
        var right = PlayerPosition with { X = halfWidth + _rightPosOffset };
        var left = PlayerPosition with { X = -halfWidth - _leftPosOffset };
        Animate(EntityAnimationType.Move, isLooping: true);
        Movement.MoveToPosition(Vector2.Distance(OwnPosition, right) < Vector2.Distance(OwnPosition, left) ? right : left);
    }
}
