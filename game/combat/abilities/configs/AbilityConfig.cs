namespace Velmora.Core.Gameplay.Abilities;

/// <summary>The definition of an ability, whose numbers grow with the rarity of the item.</summary>
public class AbilityConfig : ItemConfig, IValidated
{
    /// <summary>What the ability puts into the level: a zone or an air strike.</summary>
    [Authored] private SceneObject? _prefab;

    /// <summary>Applied to the player by the heal and the hot sauce, and by every zone of the ability to what it hits.</summary>
    [Authored] private EffectConfig? _effectConfig;
    [Authored] private List<AbilityParameter> _abilityParameters = [];
    [Authored] private List<SFXReference<AbilitySFXType>> _abilitySFX = [];

    /// <summary>Added to the parameters once for each step of rarity.</summary>
    [Authored] private List<AbilityParameter> _scalings = [];

    /// <summary>Whether the ability's zones briefly stun.</summary>
    [Authored] private bool _isMicroStan;

    public override ItemType ItemType => ItemType.Ability;
    public virtual AbilityType AbilityType => AbilityType.Default;
    public SceneObject? Prefab => _prefab;
    public EffectConfig? EffectConfig => _effectConfig;
    public bool IsMicroStan => _isMicroStan;

    /// <summary>Seconds, at the lowest rarity.</summary>
    public float Cooldown => GetParameterValue(AbilityParameterType.Cooldown);

    public virtual List<SFXReference<AbilitySFXType>> GetClips() => _abilitySFX;

    public Dictionary<AbilityParameterType, float> GetParameters() => ToTable(_abilityParameters);

    public Dictionary<AbilityParameterType, float> GetStatUpgrades() => ToTable(_scalings);

    public float GetParameterValue(AbilityParameterType type) => GetParameters()[type];

    public Dictionary<AbilityParameterType, float> GetUpgradeParameters(int rarity)
    {
        var upgrades = GetStatUpgrades();
        return _abilityParameters.ToDictionary(entry => entry.Type, entry => entry.Value + upgrades.GetValueOrDefault(entry.Type) * rarity);
    }

    public virtual void Validate(ContentNode source)
    {
        if (RepeatsAType(_abilityParameters) || RepeatsAType(_scalings))
            throw source.Error($"{ID} lists a parameter twice");
    }

    private static bool RepeatsAType(List<AbilityParameter> entries) => entries.DistinctBy(entry => entry.Type).Count() < entries.Count;

    private static Dictionary<AbilityParameterType, float> ToTable(List<AbilityParameter> entries) =>
        entries.ToDictionary(entry => entry.Type, entry => entry.Value);
}
