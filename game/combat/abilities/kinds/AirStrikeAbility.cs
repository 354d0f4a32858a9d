/*
 * Spawns a new strike object at the player's position on each use and leaves the rest of the
 * strike to AirStrikeUtility, which gets the damage and radius read once at construction.
 */
namespace Velmora.Core.Gameplay.Abilities;

/// <summary>Calls a rocket down on the place where the player stands.</summary>
public sealed class AirStrikeAbility : ActiveAbility
{
    private readonly int _damage;
    private readonly float _radius;

    public AirStrikeAbility(AbilityConfig config, int rarity) : base(config, rarity)
    {
        // The cast drops the fraction, so 12.9 becomes 12.
        _damage = (int)Parameters[AbilityParameterType.Damage];
        _radius = Parameters[AbilityParameterType.Radius];
    }

    public override ActiveAbilityType Type => ActiveAbilityType.AirStrike;

    public override void OnUse()
    {
        Scene.Instantiate(Prefab, Player.Position, 0f, null).Require<AirStrikeUtility>().Init(_damage, _radius, this);
        base.OnUse();
    }
}
