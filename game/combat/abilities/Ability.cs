namespace Velmora.Core.Gameplay.Abilities;

/// <summary>An ability within one run, at the rarity of its item. It starts on a full cooldown.</summary>
public class Ability
{
    public Ability(AbilityConfig config, int rarity)
    {
        Config = config;
        Parameters = config.GetUpgradeParameters(rarity);
        AudioHolder = new AudioHolder<AbilitySFXType>(config.GetClips());
        CurrentCooldown = Cooldown = Parameters[AbilityParameterType.Cooldown];
    }

    public AbilityConfig Config { get; }
    public Dictionary<AbilityParameterType, float> Parameters { get; }
    public AudioHolder<AbilitySFXType> AudioHolder { get; }
    public EffectConfig? EffectConfig => Config.EffectConfig;
    public SceneObject Prefab => Config.Prefab ?? throw new InvalidOperationException($"The ability {Config.ID} has no template.");

    /// <summary>Seconds from a use to the next.</summary>
    public float Cooldown { get; }

    /// <summary>Seconds left; it ends slightly below 0.</summary>
    public float CurrentCooldown { get; protected set; }

    public virtual AbilityType AbilityType => AbilityType.Default;
    public virtual bool IsAvailable => CurrentCooldown <= 0f;

    protected static PlayerEntity Player => EntitiesController.Player;

    public virtual void OnUpdate()
    {
    }

    public virtual void RefreshAbility() => CurrentCooldown = 0f;

    public void CooldownTick()
    {
        if (!IsAvailable)
            CurrentCooldown -= Clock.Delta;
    }
}
