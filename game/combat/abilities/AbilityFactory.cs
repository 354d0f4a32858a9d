/*
 * Looks abilities up by ID in the master pool, draws random ones from the current pool, and turns
 * configs into live abilities. Both pools are loaded on first use and then kept in static state.
 * The current pool is either the debug asset or the save's unlocked IDs resolved through the
 * master pool, so the save must be loaded before the first call that touches it. Create branches
 * on the ability type and leaves the choice of concrete class to CreateActiveAbility.
 */
namespace Velmora.Core.Gameplay.Abilities;

/// <summary>Knows every ability and which of them are unlocked, and makes the ones a run uses.</summary>
public static class AbilityFactory
{
    private const string MasterPoolPath = "DataAssets/Pools/Ability/MasterAbilityPool";
    private const string DebugPoolPath = "DataAssets/Pools/Ability/DebugAbilityPool";
    private const string DefaultUnlockPoolPath = "DataAssets/Pools/Ability/DefaultUnlockedAbilityPool";

    private static AbilityPool MasterPool => field ??= Content.Load<AbilityPool>(MasterPoolPath);

    /// <summary>Built on first use, when the save is loaded. Abilities follow the accessories' debug switch.</summary>
    private static AbilityPool CurrentPool => field ??= DebugSettingsManager.GetBool(DebugSettingType.AccessoryPoolIsDebug)
        ? Content.Load<AbilityPool>(DebugPoolPath)
        : new AbilityPool { Abilities = Catalogue.Resolve(SaveDataController.Data.UnlockedAbilities, GetAbilityConfig) };

    public static AbilityConfig? GetAbilityConfig(string id) => MasterPool.GetAbilityConfig(id);

    /// <summary>
    /// Hands out the master pool's own list, so a caller that adds or removes entries changes what
    /// later lookups find.
    /// </summary>
    public static List<AbilityConfig> GetAllAbilityConfigs() => MasterPool.Abilities;

    /// <summary>Any unlocked ability: they come in every rarity.</summary>
    public static AbilityConfig? GetRandomAbilityConfig(ItemRarity rarity = ItemRarity.Default) => CurrentPool.GetRandomAbility();

    /// <summary>
    /// The spread copies the pool into a new list of the base item type, so changes to the result
    /// leave the pool as it was.
    /// </summary>
    public static List<ItemConfig> GetUnlockedAbility() => [.. CurrentPool.Abilities];

    public static List<AbilityConfig> GetDefaultMetaAbilities() => Content.Load<AbilityPool>(DefaultUnlockPoolPath).Abilities;

    public static bool IsAbilityInCurrentPool(string id) =>
        CurrentPool.Abilities.ContainsOrWarn(id, $"[AbilityFactory] AbilityConfig with ID: {id} is not present in the current pool");

    public static void AddAbilityToCurrentPool(string id)
    {
        // An ID that resolves to no config adds nothing. Neither the save nor existing entries are
        // consulted, so the same ID added twice is listed twice.
        if (GetAbilityConfig(id) is { } config)
            CurrentPool.AddPoolItem(config);
    }

    public static AbilityData GetAbilityData(AbilityConfig config) => new(config);

    public static Ability Create(AbilityConfig config, int rarity) => config.AbilityType switch
    {
        AbilityType.Active => CreateActiveAbility(config, rarity),
        AbilityType.Passive => throw new NotSupportedException($"{config.ID} is a passive ability, and there are none in the game."),
        _ => throw new ArgumentException($"{config.ID} is neither active nor passive.", nameof(config)),
    };

    public static ActiveAbility CreateActiveAbility(AbilityConfig config, int rarity) => TypeOf(config) switch
    {
        ActiveAbilityType.DodgeRoll => new DodgeAbillity(config, rarity),
        ActiveAbilityType.HotSauce => new HotSauceAbility(config, rarity),
        ActiveAbilityType.CombatHeal => new CombatHealAbility(config, rarity),
        ActiveAbilityType.AirStrike => new AirStrikeAbility(config, rarity),
        ActiveAbilityType.TeslaCoil => new TeslaCoilAbility(config, rarity),
        _ => throw new NotSupportedException($"{config.ID} is no known active ability."),
    };

    /// <summary>
    /// Null for a config that is not an ActiveAbilityConfig. Null matches no named arm in
    /// CreateActiveAbility, so it ends in the same exception as ActiveAbilityType.Default.
    /// </summary>
    private static ActiveAbilityType? TypeOf(AbilityConfig config) => (config as ActiveAbilityConfig)?.ActiveAbilityType;
}
