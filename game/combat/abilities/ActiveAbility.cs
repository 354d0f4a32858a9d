/*
 * Gives the button-used abilities their cooldown, sounds, player effect and zone spawning. A
 * concrete kind overrides OnUse, does its work, and calls base.OnUse last to start the cooldown
 * that OnUpdate ticks; returning before that call leaves the cooldown unstarted.
 */
namespace Velmora.Core.Gameplay.Abilities;

/// <summary>An ability that a button uses.</summary>
public class ActiveAbility(AbilityConfig config, int rarity) : Ability(config, rarity), IDamageMeterDataProvider
{
    private readonly SkillData _skillData = new(config.Icon, config.ID, config.Name, config.Color);

    public override AbilityType AbilityType => AbilityType.Active;
    public virtual ActiveAbilityType Type => ActiveAbilityType.Default;

    public override void OnUpdate() => CooldownTick();

    public virtual SkillData GetSkillData() => _skillData;

    public virtual string GetSubCategory() => "Ability";

    /// <summary>Starts the cooldown.</summary>
    public virtual void OnUse() => CurrentCooldown = Cooldown;

    protected void Play(AbilitySFXType sound) => SoundFXManager.PlayClip(AudioHolder, sound);

    /// <summary>
    /// Does nothing when the config has no effect, so a kind may call it without checking.
    /// </summary>
    protected void ApplyEffectToPlayer()
    {
        if (EffectConfig is { } effect)
            Player.EffectProcessor.ApplyEffect(effect);
    }

    protected void CreateZoneAtPlayer() => VoidZoneSpawner.CreateVoidZone(Player.Owner.Position2D, Prefab, provider: this, ability: this);
}
