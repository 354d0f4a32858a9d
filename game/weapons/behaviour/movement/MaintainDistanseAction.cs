namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Backs away from a player who comes inside the attack range, without end.</summary>
public sealed class MaintainDistanseAction : EntityAction
{
    /// <summary>World units by which the player may come inside the range unanswered.</summary>
    private const float Slack = 0.5f;

    protected override void OnFrame()
    {
        var range = Entity.StatRange;
        if (Vector2.Distance(OwnPosition, PlayerPosition) >= range - Slack)
            return;

        Animate(EntityAnimationType.Move, isLooping: true);
        Movement.MoveToPosition(OwnPosition - TowardsPlayer * range);
    }
}
