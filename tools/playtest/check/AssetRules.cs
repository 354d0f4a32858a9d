/*
 * Finds gaps that loading cannot notice: an enumeration member with no entry, or a composed name
 * with no clip, sprite or attachment behind it. The rules for pools, effects and speakers gather
 * the members that are present and leave it to Missing to turn the rest into faults, while the
 * others look each name up and report a null. Nothing calls the rules by name; ContentCheck finds
 * them by their attribute once everything has loaded without a fault. Packs and VisualEffects also
 * feed the Census.
 */
namespace Playtest;

/// <summary>What the game looks up by a name or by a member of an enumeration, where loading alone would not miss it.</summary>
internal static class AssetRules
{
    /// <summary>Nobody ever owns or sees these.</summary>
    private static readonly CountableItemType[] Tokens =
        [CountableItemType.RandomItemToken, CountableItemType.BuildingLevelUpgrade, CountableItemType.ItemUnlockToken];

    /// <summary>
    /// A catalogue that cannot be read goes to the parser as an empty text instead of null. The
    /// text is parsed anew on each access.
    /// </summary>
    public static List<ProductCatalog.Item> Packs => ProductCatalog.Parse(Content.TryReadText("IAPProductCatalog") ?? "");

    /// <summary>
    /// The search includes inactive objects, so the controller is found even when the scene is
    /// authored with it switched off.
    /// </summary>
    public static VfxController VisualEffects =>
        Content.Load<SceneObject>("Scenes/Presentation").GetInChildren<VfxController>(includeInactive: true)!;

    /// <summary>
    /// The Tokens are added as if they were listed, so a pool without them passes. Entries of all
    /// loaded CountablePools are merged first, so being listed in one is enough, although the fault
    /// names a single file.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> EveryCountableIsListed() => Missing(
        "DataAssets/Pools/CountablePool",
        Content.AllLoaded<CountablePool>().SelectMany(pool => pool.Countables)
            .Select(countable => countable.CountableItemType).Concat(Tokens));

    [ContentRule]
    private static IEnumerable<ContentException> EveryBuildingIsListed() => Missing(
        "DataAssets/Pools/HubBuildingConfigPool",
        Content.AllLoaded<HubBuildingConfigPool>().SelectMany(pool => pool.HubBuildingConfigs)
            .Select(building => building.HubBuildingType));

    /// <summary>
    /// Missing exempts only the member whose value is zero; appending Default exempts it by name,
    /// whatever its value.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> EveryHazardIsListed() => Missing(
        "DataAssets/Pools/HazardConfigPool",
        Content.AllLoaded<HazardConfigPool>().SelectMany(pool => pool.HazardConfigs)
            .Select(hazard => hazard.Type).Append(HazardType.Default));

    /// <summary>
    /// There are two passes because they compare different properties, EffectType and the Type of a
    /// DotEffectConfig, and a kind present in one does not count for the other.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> EveryKindOfStatusEffectExists() =>
    [
        .. Missing("DataAssets/Configs/Effects", Content.AllLoaded<EffectConfig>().Select(effect => effect.EffectType)),
        .. Missing("DataAssets/Configs/Effects", Content.AllLoaded<DotEffectConfig>().Select(effect => effect.Type)),
    ];

    /// <summary>
    /// A pose without a sprite is filtered out before the comparison, so it is reported just like a
    /// pose that was never listed. Pose faults point at the speaker's own source, faults for
    /// speakers at the dialogue file.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> EverySpeakerHasEveryPose() =>
    [
        .. Missing("UI/Overlays/Dialogue", Content.AllLoaded<NPCConfig>().Select(speaker => speaker.Name)),
        .. Content.AllLoaded<NPCConfig>().SelectMany(
            speaker => Missing(speaker.Source, speaker.Poses.Where(pose => pose.Sprite is not null).Select(pose => pose.PoseType))),
    ];

    /// <summary>
    /// This walks the whole enumeration without going through Missing, so the first member needs a
    /// template too.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> EveryVisualEffectHasATemplate() =>
        from kind in Enum.GetValues<VFXType>()
        where VisualEffects.GetEffectTemplate(kind) is null
        select VisualEffects.Source.Error($"there is no template for {kind}");

    [ContentRule]
    private static IEnumerable<ContentException> EveryPackHasAPicture() =>
        from pack in Packs
        where Sprite.TryLoad($"StoreIcons/{pack.Id}") is null
        select new ContentLocation("content/StoreIcons.svg", 0).Error($"there is no symbol '{pack.Id}'");

    [ContentRule]
    private static IEnumerable<ContentException> TheHeroHasEveryClip()
    {
        // The clip is looked up by the text of the enumeration member, so EntityAnimationType.Idle
        // needs a clip named 'Idle'. Renaming a member means renaming the clip.
        var rig = Content.Load<Rig>("Rigs/Hero");
        EntityAnimationType[] clips =
            [EntityAnimationType.Idle, EntityAnimationType.Move, EntityAnimationType.Dodge,
                EntityAnimationType.Death, EntityAnimationType.Revive];
        return clips.Where(clip => !rig.HasClip($"{clip}")).Select(clip => rig.Source.Error($"there is no clip '{clip}'"));
    }

    [ContentRule]
    private static IEnumerable<ContentException> ApparelShowsOnBothBodies()
    {
        var rig = Content.Load<Rig>("Rigs/Hero");
        // A piece is tried on two skins, the set's name and the same name with an F after it, so
        // one piece can give two faults.
        return from piece in Content.AllLoaded<ApparelItemConfig>()
               from skin in new[] { $"{piece.SetName}", $"{piece.SetName}F" }
               let slot = ApparelSkeletonUtility.GetSlotName(piece.SlotType)
               where rig.FindAttachment(skin, slot) is null
               select piece.Source.Error($"the hero's sheet has no symbol '{skin}{slot}'");
    }

    /// <summary>
    /// Enemies whose skin equals the one RankSkin gives for an empty id are left out, as they have
    /// no skin of their own to look for. A prefab without a Skeleton makes the whole
    /// null-conditional chain null and is therefore reported as well.
    /// </summary>
    [ContentRule]
    private static IEnumerable<ContentException> EveryRankLooksDifferent() =>
        from config in Content.AllLoaded<EntityConfigPool>().SelectMany(pool => pool.EntityConfigs)
        let skin = EnemyVisualsProcessor.RankSkin(config.ID)
        where config.Category == EntityCategory.Enemy && skin != EnemyVisualsProcessor.RankSkin("")
        where config.Prefab.GetInChildren<Skeleton>(includeInactive: true)?.Rig.FindAttachment(skin, EnemyVisualsProcessor.RankSlot) is null
        select config.Source.Error($"its rig has no {EnemyVisualsProcessor.RankSlot} for the skin '{skin}'");

    /// <summary>
    /// Turns a content path into the place to report, so "DataAssets/Pools/CountablePool" becomes
    /// "content/DataAssets/Pools/CountablePool.yaml".
    /// </summary>
    private static IEnumerable<ContentException> Missing<T>(string file, IEnumerable<T> present) where T : struct, Enum =>
        Missing(new ContentLocation($"content/{file}.yaml", 0), present);

    /// <summary>The first member of each enumeration stands for nothing.</summary>
    private static IEnumerable<ContentException> Missing<T>(ContentLocation place, IEnumerable<T> present) where T : struct, Enum =>
        Enum.GetValues<T>().Except(present.Append(default))
            .Select(member => place.Error($"there is nothing for the {typeof(T).Name} {member}"));
}
