namespace Velmora.Core.Gameplay.Abilities;

/// <summary>A roll in the direction of the last move. It costs nothing when the player has not moved yet.</summary>
public sealed class DodgeAbillity(AbilityConfig config, int rarity) : ActiveAbility(config, rarity)
{
    public override ActiveAbilityType Type => ActiveAbilityType.DodgeRoll;

    public override void OnUse()
    {
        if (Player.MovementProcessor is not PlayerMovementProcessor { HasDirection: true })
            return;
        Player.Dodge();
        base.OnUse();
    }
}
