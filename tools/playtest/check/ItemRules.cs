/*
 * Checks stats, weapons, accessories, abilities and apparel for what the shop, the upgrades and a
 * run take for granted. Items gathers the four sorts of item from their factories and the apparel
 * pool; Gear is the same without accessories, and Weapons the weapons alone. StatsNamedBy,
 * NeedsZone, ReturnsItself and IsPooled answer single questions for the rules. Most rules hand
 * their conditions to Faults, where true means broken, and place the error at the item or pool to
 * be edited.
 */
namespace Playtest;

/// <summary>What stats and items must keep to so that the shop, the workshop and a run can use them.</summary>
internal static class ItemRules
{
    private const string Pools = "DataAssets/Pools/";

    /// <summary>
    /// Members with a value below Default are not rarities that an item can have, so the shop is
    /// not asked to offer them.
    /// </summary>
    private static readonly ItemRarity[] Rarities = [.. Enum.GetValues<ItemRarity>().Where(rarity => rarity >= ItemRarity.Default)];

    /// <summary>Experience and currency are what enemies drop.</summary>
    private static readonly StatType[] PlayerStats =
        [.. Enum.GetValues<StatType>().Except([StatType.Default, StatType.Experience, StatType.Currency])];

    /// <summary>
    /// The sequence is put together again on each access, from four sources. Ids are compared
    /// across all of it, so a weapon and an ability cannot share one.
    /// </summary>
    private static IEnumerable<ItemConfig> Items =>
    [
        .. Weapons, .. AccessoryFactory.GetAllAccessoryConfigs(), .. AbilityFactory.GetAllAbilityConfigs(), .. Apparel.Apparel,
    ];

    private static List<WeaponConfig> Weapons => WeaponFactory.GetAllWeaponConfigs();

    /// <summary>
    /// Accessories are left out, so they need neither upgrade requirements nor scrap.
    /// </summary>
    private static IEnumerable<ItemConfig> Gear => Items.Where(item => item is not AccessoryConfig);

    private static ApparelPool Apparel => Content.Load<ApparelPool>(Pools + "DefaultApparelPool");

    [ContentRule]
    private static IEnumerable<ContentException> EveryStatIsDescribed()
    {
        var pool = Content.Load<StatPool>(Pools + "MasterStatPool");
        // One single entry must have the right type, a name, a description and an icon. A stat
        // with an incomplete entry gives the same fault as a stat with none.
        return Enum.GetValues<StatType>().Except([StatType.Default]).SelectMany(type => pool.Source.Faults(
            (!pool.Stats.Exists(stat => stat.Type == type && stat is { Name: not "", Description: not "" } && stat.GetIcon() is not null),
                $"{type} needs an entry with a name, a description and an icon")));
    }

    [ContentRule]
    private static IEnumerable<ContentException> LevelUpsOfferThePlayersStats()
    {
        const int cards = 3;
        var pool = Content.Load<StatPool>(Pools + "DefaultStatPool");
        // Duplicates are removed before counting: a pool of three entries, two of them the same,
        // has 2 different cards, fewer than the 3 needed, and the draw would never end.
        return pool.Source.Faults(
            (pool.Stats.Distinct().Count() < cards, $"a level-up draws until it has different cards, so this needs {cards} stats or more"),
            (pool.Stats.Exists(stat => !PlayerStats.Contains(stat.Type)), "it offers a stat that the player lacks"));
    }

    /// <summary>
    /// An item counts itself, so only a count above 1 means a clash, and both holders of the id are
    /// reported. Default is not among the PlayerStats, so a bonus whose type was left at Default
    /// fails the last check along with Experience and Currency.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> EveryItemCanBeShownAndToldApart() => Items.SelectMany(item => item.Source.Faults(
        (item.Name == "" || item.Icon is null, $"{item.ID} needs a name and an icon"),
        (Items.Count(other => other.ID == item.ID) > 1, $"the id {item.ID} is used twice"),
        (item is WeaponConfig or AccessoryConfig && item.DefaultPrice <= 0, $"{item.ID} is sold in a run, so it needs a defaultPrice"),
        (StatsNamedBy(item).Except(PlayerStats).Any(), $"{item.ID} leaves a bonus out, or names a stat that the player lacks")));

    [ContentRule]
    private static IEnumerable<ContentException> GearCanBeUpgradedAndScrapped() => Gear.SelectMany(item => item.Source.Faults(
        (item.UpgradeRequirements.Count == 0, $"{item.ID} has no upgradeRequirements, so its upgrades are free"),
        (item.Scrap == CountableItemType.None, $"{item.ID} has no scrapToUpgrade")));

    /// <summary>
    /// The first check compares two type tests and is broken when just one of them holds: a ranged
    /// template with an ordinary configuration, or the reverse. The last check rejects an
    /// EffectConfig on the three template classes that would ignore it.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> WeaponsFitTheirTemplates() => Weapons.SelectMany(weapon => weapon.Source.Faults(
        (weapon.Prefab is RangedWeapon != weapon is RangedWeaponConfig,
            $"{weapon.ID}: a RangedWeapon and a RangedWeaponConfig go together"),
        (weapon.Prefab.Owner.LocalPosition != Vector3.Zero, $"the template of {weapon.ID} must sit at the origin"),
        (weapon.GetClips().Count == 0, $"{weapon.ID} makes no sound"),
        (weapon is RangedWeaponConfig firearm
            && !IsPooled(firearm.ShootingProjectileType), $"the ProjectileFactory lacks what {weapon.ID} fires"),
        (weapon is { EffectConfig: not null, Prefab: BeamWeapon or SpecialWeapon or ThrowableWeapon },
            $"the class of {weapon.ID} applies no effects")));

    [ContentRule]
    private static IEnumerable<ContentException> MeleePathsStopAndMoveAChild() => Content.AllLoaded<WeaponPathFollower>().SelectMany(
        follower => follower.Source.Faults(
            (follower.Authored<PathEnd>("endOfPathInstruction") != PathEnd.Stop, "a swing must use the Stop rule"),
            (follower.Authored<SceneObject>("weapon").Parent is null, "a swing must move a child, as the root carries the path")));

    /// <summary>
    /// Both sorts of object stay behind after their user has moved on. The fault is placed at the
    /// trail or the dagger's configuration, while its message names the template to change.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> WhatIsLeftOnTheGroundRemovesItself() =>
    [
        .. Content.AllLoaded<TrailCollisiosns>().SelectMany(trail => NeedsZone(trail.Source, trail.Authored<SceneObject>("flame"))),
        .. Content.AllLoaded<SacrificialDaggerConfig>().SelectMany(sacrifice => NeedsZone(sacrifice.Source, sacrifice.Prefab)),
    ];

    [ContentRule]
    private static IEnumerable<ContentException> VisualEffectsReturnToTheirPools() => Content.AllLoaded<VfxEntry>().SelectMany(
        effect => effect.Source.Faults((!ReturnsItself(effect), $"{effect.Owner.Name} needs a clip that calls VfxEntry.OnAnimationEnd")));

    [ContentRule]
    private static IEnumerable<ContentException> TheFirstShopHasEveryRarity()
    {
        var tutorial = Campaign.LevelOf(Campaign.Tutorial);
        var accessories = Content.Load<AccessoryPool>(Pools + "Accessories/DefaultUnlockedAccessoriesPool");
        // A weapon covers only the rarity that equals its MinRarity, so one that starts lower does
        // not fill in for the higher ones. Weapons and accessories are checked apart, so a rarity
        // can give two faults.
        return Rarities.SelectMany(rarity => Enumerable.Concat(
            tutorial.Source.Faults((!tutorial.Unlocks.OfType<WeaponConfig>().Any(weapon => weapon.MinRarity == rarity),
                $"it unlocks no {rarity} weapon")),
            accessories.Source.Faults((!accessories.Accessories.Exists(accessory => accessory.Rarity == rarity),
                $"it holds no {rarity} accessory"))));
    }

    [ContentRule]
    private static IEnumerable<ContentException> StartingWeaponsAreInOrder()
    {
        var pool = Content.Load<WeaponPool>(Pools + "Weapons/DefaultMetaWeaponPool");
        // The pattern fits exactly three weapons. A missing or fourth weapon breaks it just as a
        // wrong order does, and the third must be neither melee nor ranged.
        var isInOrder = pool.Weapons is [{ Prefab: MeleeWeapon }, { Prefab: RangedWeapon }, { Prefab: not (MeleeWeapon or RangedWeapon) }];
        return pool.Source.Faults((!isInOrder, "it must hold a melee, a ranged and a special weapon, in that order"));
    }

    /// <summary>
    /// Comparing with exactly 1 catches both a slot with no piece and a slot with two.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> EveryOutfitIsComplete() =>
        from set in Enum.GetValues<ApparelSetName>().Except([ApparelSetName.None])
        from slot in ApparelSkeletonUtility.GetDefaultSlots()
        where Apparel.Apparel.Count(piece => piece.SetName == set && piece.SlotType == slot) != 1
        select Apparel.Source.Error($"it needs exactly one {slot} of {set}");

    /// <summary>
    /// Filling the last slot is already a fault: with a SlotCount of 4, a player may have at most 3
    /// predefined weapons.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> PredefinedWeaponsLeaveASlotFree() =>
        Content.AllLoaded<PlayerConfig>().SelectMany(player => player.Source.Faults(
            (player.GetPredefinedWeapons().Count >= WeaponProcessor.SlotCount, "the starting weapon needs one of the slots")));

    /// <summary>
    /// The arm for StatAccessoryConfig must come before the one for AccessoryConfig, which gives
    /// nothing for the remaining accessories. Other items give their bonuses and the bonus of level
    /// 1, and weapons add the stats they scale with.
    /// </summary>
    private static IEnumerable<StatType> StatsNamedBy(ItemConfig item) => item switch
    {
        StatAccessoryConfig accessory => accessory.Attributes.Select(attribute => attribute.Type),
        AccessoryConfig => [],
        _ => item.GetStatBonuses().Append(item.GetLevelStatBonus(1)).Select(bonus => bonus.Type)
            .Concat((item as WeaponConfig)?.GetWeaponStatScalings().Select(scaling => scaling.StatType) ?? []),
    };

    private static IEnumerable<ContentException> NeedsZone(ContentLocation user, SceneObject template) =>
        user.Faults((template.Get<VoidZone>() is null, $"{template.Name} needs a VoidZone on its root, or nothing ever removes it"));

    /// <summary>
    /// An effect without an animator can never return itself. Otherwise one call in any event of
    /// any clip is enough; it is compared as the text "VfxEntry.OnAnimationEnd", and nameof keeps
    /// that text in step when either is renamed.
    /// </summary>
    private static bool ReturnsItself(VfxEntry effect) =>
        effect.Authored<Animator?>("animator") is { } animator && animator.Authored<Dictionary<string, AnimatorClip>>("clips").Values
            .SelectMany(clip => clip.Events).SelectMany(moment => moment.Calls)
            .Any(call => call.ToString() == $"{nameof(VfxEntry)}.{nameof(VfxEntry.OnAnimationEnd)}");

    /// <summary>
    /// Looks in the factory of the run's scene, inactive objects included, as the weapon's
    /// configuration only names a type of projectile and not its template.
    /// </summary>
    private static bool IsPooled(ProjectileType type) =>
        Content.Load<SceneObject>("Scenes/Run").GetInChildren<ProjectileFactory>(includeInactive: true)!
            .Authored<List<Projectile>>("projectilePrefabs").Exists(template => template.Type == type);
}
