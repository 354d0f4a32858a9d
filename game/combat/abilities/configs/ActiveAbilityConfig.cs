/*
 * Adds to an ability definition the kind of active ability and the checks that this kind needs.
 * Validate compares the authored parameters and prefab with what the kind's class will read, so a
 * gap is reported against the content and not met during play.
 */
using static Velmora.Core.Gameplay.Abilities.AbilityParameterType;

namespace Velmora.Core.Gameplay.Abilities;

/// <summary>The definition of an ability that a button uses.</summary>
public sealed class ActiveAbilityConfig : AbilityConfig
{
    private static readonly AbilityParameterType[] ZoneParameters =
        [Damage, AttackInterval, VoidZoneLifeTime, Radius, VoidZoneColliderSize];

    [Authored, Required] private ActiveAbilityType _activeAbilityType;

    public override AbilityType AbilityType => AbilityType.Active;
    public ActiveAbilityType ActiveAbilityType => _activeAbilityType;

    /// <summary>
    /// HotSauce, for example, needs two parameters of its own and the five zone parameters, eight
    /// in all with the cooldown. DodgeRoll falls to the empty default and needs the cooldown alone.
    /// </summary>
    private AbilityParameterType[] ParametersBeyondCooldown => _activeAbilityType switch
    {
        ActiveAbilityType.HotSauce => [SpawnInterval, SkillDuration, .. ZoneParameters],
        ActiveAbilityType.CombatHeal => [Heal],
        ActiveAbilityType.AirStrike => [Damage, Radius],
        ActiveAbilityType.TeslaCoil => [PlasmaFieldRadius, .. ZoneParameters],
        _ => [],
    };

    /// <summary>
    /// A missing prefab counts as unfitting, because the null carries through to the test.
    /// </summary>
    private bool HasFittingTemplate => _activeAbilityType switch
    {
        ActiveAbilityType.HotSauce or ActiveAbilityType.TeslaCoil => Prefab?.Get<VoidZone>() is not null,
        ActiveAbilityType.AirStrike => Prefab?.Get<AirStrikeUtility>() is not null,
        _ => true,
    };

    public override void Validate(ContentNode source)
    {
        // Must come first: it rejects repeated types, on which the dictionary built by
        // GetParameters would throw a less helpful error.
        base.Validate(source);
        // Cooldown is qualified because the plain name would mean the inherited float property.
        var missing = ParametersBeyondCooldown.Prepend(AbilityParameterType.Cooldown).Except(GetParameters().Keys).ToList();
        if (missing.Count > 0)
            throw source.Error($"{ID} lacks the parameters {string.Join(", ", missing)}");
        if (!HasFittingTemplate)
            throw source.Error($"{ID} needs a prefab with its zone or air strike on the root");
    }
}
