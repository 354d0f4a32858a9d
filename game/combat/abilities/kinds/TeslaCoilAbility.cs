/*
 * Places a damage zone and a matching visual at the player's position, both in the same use, then
 * starts the cooldown.
 */
namespace Velmora.Core.Gameplay.Abilities;

/// <summary>Plants a coil that pulses damage within its plasma field.</summary>
public sealed class TeslaCoilAbility : ActiveAbility
{
    /// <summary>
    /// Passed to the visual effect, not to the zone call.
    /// </summary>
    private readonly float _plasmaFieldRadius;
    private readonly float _plasmaFieldDuration;

    public TeslaCoilAbility(AbilityConfig config, int rarity) : base(config, rarity)
    {
        _plasmaFieldRadius = Parameters[AbilityParameterType.PlasmaFieldRadius];
        // Taken from the zone's lifetime parameter so that the visual has no separate duration to
        // keep in step.
        _plasmaFieldDuration = Parameters[AbilityParameterType.VoidZoneLifeTime];
    }

    public override ActiveAbilityType Type => ActiveAbilityType.TeslaCoil;

    public override void OnUse()
    {
        CreateZoneAtPlayer();
        VfxController.Instance.CreateEffect(VFXType.PlasmaField, Player.Owner.Position2D, _plasmaFieldRadius, _plasmaFieldDuration);
        base.OnUse();
    }
}
