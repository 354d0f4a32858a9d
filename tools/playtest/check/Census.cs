/*
 * Sums up the loaded content in one line of counts, such as "3 worlds, 12 levels". ContentCheck
 * prints it only when no fault was found, so the lookups here can rely on the rules having passed.
 * Counts come from the pools through Distinct, straight from loaded assets, or from the factories
 * and AssetRules.
 */
namespace Playtest;

/// <summary>Counts what the loaded content offers a player.</summary>
internal static class Census
{
    public static string Describe()
    {
        var worlds = Content.AllLoaded<WorldConfig>().ToList();
        // A configuration can be both in a pool and loaded on its own, so the two sources are
        // merged and duplicates dropped. Enemies are then counted by EntityType: three
        // configurations of one kind add 1. Bosses are counted by configuration instead. For
        // visual effects, kinds that share a template also count once.
        var entities = Content.AllLoaded<EntityConfigPool>().SelectMany(pool => pool.EntityConfigs)
            .Concat(Content.AllLoaded<EntityConfig>()).Distinct().ToList();
        (string Name, int Count)[] counts =
        [
            ("worlds", worlds.Count),
            ("levels", worlds.Sum(world => world.LevelConfigs.Count)),
            ("enemies", entities.Where(config => config.Category == EntityCategory.Enemy).DistinctBy(config => config.EntityType).Count()),
            ("bosses", entities.OfType<BossConfig>().Count()),
            ("weapons", Distinct<WeaponPool, WeaponConfig>(pool => pool.Weapons)),
            ("accessories", Distinct<AccessoryPool, AccessoryConfig>(pool => pool.Accessories)),
            ("abilities", Distinct<AbilityPool, AbilityConfig>(pool => pool.Abilities)),
            ("apparel pieces", Distinct<ApparelPool, ApparelItemConfig>(pool => pool.Apparel)),
            ("daily quests", QuestFactory.GetAllDailyQuests().Count),
            ("achievements", QuestFactory.GetAllAchievementQuests().Count),
            ("login days", Content.AllLoaded<DailyLoginConfig>().Sum(calendar => calendar.Days.Count)),
            ("offers", Distinct<DailyOfferPool, DailyOfferConfig>(pool => pool.Offers)),
            ("packs", AssetRules.Packs.Count),
            ("buildings", Distinct<HubBuildingConfigPool, HubBuildingConfig>(pool => pool.HubBuildingConfigs)),
            ("speakers", Content.AllLoaded<NPCConfig>().Count()),
            ("countables", Distinct<CountablePool, CountableConfig>(pool => pool.Countables)),
            ("stats", Distinct<StatPool, StatConfig>(pool => pool.Stats)),
            ("status effects", Content.AllLoaded<EffectConfig>().Count()),
            ("hazards", Distinct<HazardConfigPool, HazardConfig>(pool => pool.HazardConfigs)),
            ("visual effects", Enum.GetValues<VFXType>().Select(AssetRules.VisualEffects.GetEffectTemplate).Distinct().Count()),
            ("music loops", Content.AllLoaded<SFXConfig<MusicType>>().Sum(table => table.AudioReferences.Count)),
            ("sounds", Sound.All.Count()),
        ];
        return string.Join(", ", counts.Select(count => $"{count.Count} {count.Name}"));
    }

    /// <summary>
    /// Merges the entries of all loaded pools of a type before counting, so a weapon that is in two
    /// pools adds 1 and not 2.
    /// </summary>
    private static int Distinct<TPool, TEntry>(Func<TPool, IEnumerable<TEntry>> entries) where TPool : Asset =>
        Content.AllLoaded<TPool>().SelectMany(entries).Distinct().Count();
}
