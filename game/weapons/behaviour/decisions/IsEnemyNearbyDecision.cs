namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Is any enemy within the attack range? It is for hostages: an enemy always finds itself.</summary>
public sealed class IsEnemyNearbyDecision : TwoWayDecision
{
    protected override bool? Answer
    {
        get
        {
            var range = Entity.StatRange;
            var enemies = EntitiesController.Enemies;
            for (var i = 0; i < enemies.Count; i++)
            {
                if (Vector2.Distance(enemies[i].Owner.Position2D, OwnPosition) <= range)
                    return true;
            }

            return false;
        }
    }
}
