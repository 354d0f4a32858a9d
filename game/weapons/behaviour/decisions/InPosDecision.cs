namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Is the entity about level with the player, and no further from the centre than about the arena's whole width?</summary>
public sealed class InPosDecision : EntityDecision
{
    /// <summary>World units of leeway sideways.</summary>
    [Authored] private float _deviationX = 3f;

    /// <summary>World units of leeway above and below the player.</summary>
    [Authored] private float _deviationY = 1f;

    public override bool IsMet() =>
        MathF.Abs(OwnPosition.Y - PlayerPosition.Y) <= _deviationY && MathF.Abs(OwnPosition.X) <= ArenaWidth - 1f + _deviationX;
}
