/*
 * Builds a player's save in memory and writes it, with a few preferences, to where the game loads
 * it. Create starts from a save with the tutorial flags set, then adds won levels, worn gear,
 * spare items and currency, in that order. Game.Start calls it between starting the engine and
 * opening the scene, lets the scenario adjust the result, and then calls Write. Reach and Outfit
 * change an existing save, so they can serve in that adjustment.
 */
namespace Driver;

/// <summary>Makes the files of a player who has come some way, for scenarios that are not about getting there.</summary>
public static class PreparedSave
{
    /// <summary>
    /// Added on top of the worn outfit, while the late-game number below is a total that includes
    /// it.
    /// </summary>
    private const int MidGameSpareItems = 24;
    private const int LateGameItems = 300;

    /// <summary>Needs a started engine, since the items come from the real catalogues.</summary>
    public static SaveData Create(Progress progress)
    {
        var save = WithTutorialDone();
        var hardest = progress == Progress.LateGame ? LevelDifficulty.Hard : LevelDifficulty.Easy;
        CompleteLevels(save, (world, level) => IsWon(world, level, progress), hardest);
        // Has to come before the spare items: Outfit replaces the whole item list and would wipe
        // them out, and the late-game count subtracts what is worn.
        Equip(save, progress);
        AddSpareItems(save, progress switch
        {
            Progress.MidGame => MidGameSpareItems,
            Progress.LateGame => LateGameItems - save.AllItems.Count,
            _ => 0
        });
        // User level and experience are skipped, so they stay as the save has them. The other
        // kinds are overwritten, with zero after the tutorial.
        foreach (var kind in Enum.GetValues<CountableItemType>().Except([CountableItemType.UserLevel, CountableItemType.Experience]))
            save.Currencies[kind] = BalanceOf(kind, progress);
        return save;
    }

    /// <summary>Leaves the save, and the preferences that go with it, where the game will find them.</summary>
    public static void Write(SaveData save)
    {
        SafeFile.Write(DataFolder.PathOf("SaveData.json"), SaveSerializer.Serialize(save));
        Preferences.SetString("BundleVersion", App.Version);
        Preferences.SetString("MetaDefaultSetupDone", "true");
        Preferences.SetInt("PlayerBodyType", (int)BodyType.Male);
        Preferences.Flush();
    }

    /// <summary>Wins all that must be won for a stage to be open, with what that unlocks.</summary>
    public static void Reach(SaveData save, Stage stage)
    {
        // Tuples compare by world first and then by level: for world 1, level 2 this wins all of
        // world 0 and the levels of world 1 below 2, on Easy only.
        CompleteLevels(save, (world, level) => (world, level).CompareTo((stage.World, stage.Level)) < 0, LevelDifficulty.Easy);
        // The stage itself is won on each difficulty below the wanted one, so for Easy the loop
        // does nothing.
        for (var easier = LevelDifficulty.Easy; easier < stage.Difficulty; easier++)
            save.OnLevelCompleted(stage.World, stage.Level, easier);
    }

    /// <summary>Replaces all items with a starting outfit, weapon and ability of that rarity and level, all worn.</summary>
    public static void Outfit(SaveData save, WeaponType weapon, ItemRarity rarity, int level)
    {
        ItemConfig[] gear =
        [
            .. AllApparel().Where(piece => piece.SetName == ApparelSetName.Woodman),
            WeaponFactory.GetDefaultWeapon(weapon),
            DefaultAbilities()[0],
        ];
        save.EquippedItems = [.. gear.Select(config => new MetaLoadoutItemDTO(config.ID, config.ItemType, rarity, level))];
        // A second list with the same entries, so that spares added to it later are owned but not
        // worn.
        save.AllItems = [.. save.EquippedItems];
    }

    private static SaveData WithTutorialDone() => new()
    {
        IsTutorialCompleted = true,
        IsSecondAbilityUnlocked = true,
        IsMainAbilityUnlocked = true,
        IsExpirienseUnlocked = true,
        IsEnemySpawnEnabled = true,
        IsHealthBarUnlocked = true,
        IsDoubleChipUnlocked = true,
        IsPlayerUocked = true,
        IsMicroChipUnlocked = true,
        IsKillCounterUnlocked = true,
        IsWaveTextTimerUnlocked = true,
        IsWaveIndexUnlocked = true,
        Buildings = [.. Enum.GetValues<HubBuildingType>().Except([HubBuildingType.None]).Select(type => new HubBuildingModel(type, 1))],
    };

    /// <summary>
    /// Wins the chosen levels on each difficulty from Easy up to the hardest, and merges their
    /// unlocks into the save. The default accessories and abilities are unlocked even if no level
    /// is won.
    /// </summary>
    private static void CompleteLevels(SaveData save, Func<int, int, bool> isWon, LevelDifficulty hardest)
    {
        List<ItemConfig> unlocked =
        [
            .. Content.Load<AccessoryPool>("DataAssets/Pools/Accessories/DefaultUnlockedAccessoriesPool").Accessories,
            .. DefaultAbilities(),
        ];
        foreach (var world in Enumerable.Range(0, 4)
            .Select(index => Content.Load<WorldConfig>($"DataAssets/Configs/Worlds/WorldConfig_{index}")))
        {
            foreach (var level in world.LevelConfigs.Where(level => isWon(world.Index, level.LevelIndex)))
            {
                for (var difficulty = LevelDifficulty.Easy; difficulty <= hardest; difficulty++)
                    save.OnLevelCompleted(world.Index, level.LevelIndex, difficulty);
                unlocked.AddRange(level.Unlocks);
            }
        }

        // Union keeps what the save had unlocked before and drops duplicate IDs, so a second call,
        // as by Reach after Create, only adds.
        save.UnlockedWeapons = [.. save.UnlockedWeapons.Union(Ids(ItemType.Weapon))];
        save.UnlockedAccessories = [.. save.UnlockedAccessories.Union(Ids(ItemType.Accessory))];
        save.UnlockedAbilities = [.. save.UnlockedAbilities.Union(Ids(ItemType.Ability))];

        IEnumerable<string> Ids(ItemType type) => unlocked.Where(item => item.ItemType == type).Select(item => item.ID);
    }

    private static bool IsWon(int world, int level, Progress progress) => progress switch
    {
        Progress.AfterTutorial => world == 0 && level <= 1,
        Progress.MidGame => world <= 1,
        _ => true,
    };

    private static void Equip(SaveData save, Progress progress)
    {
        var (rarity, level) = progress switch
        {
            Progress.AfterTutorial => (ItemRarity.Default, 1),
            Progress.MidGame => (ItemRarity.Uncommon, 6),
            _ => (ItemRarity.Legendary, MetaLoadoutController.MaxItemLevel),
        };
        Outfit(save, WeaponType.Ranged, rarity, level);
    }

    /// <summary>Spare items come in threes, so that there is something to merge.</summary>
    private static void AddSpareItems(SaveData save, int count)
    {
        var weapons = Content.Load<WeaponPool>("DataAssets/Pools/Weapons/MasterWeaponPool").Weapons;
        var apparel = AllApparel();
        for (var i = 0; i < count; i++)
        {
            // Neighbouring items share a group number, which decides config and rarity, so they
            // come out identical. Even groups are weapons and odd ones apparel: group 3 takes
            // apparel 21, wrapped round the pool's size, with rarity value 3.
            var trio = i / MetaLoadoutController.ItemsPerMerge;
            ItemConfig config = trio % 2 == 0 ? weapons[trio / 2 % weapons.Count] : apparel[trio * 7 % apparel.Count];
            save.AllItems.Add(new MetaLoadoutItemDTO(config.ID, config.ItemType, (ItemRarity)(trio % 5), 1));
        }
    }

    /// <summary>
    /// A switch binds tighter than the multiplication, so this is a factor for progress times a
    /// base amount: Soft is 3000 in mid-game and 20 * 3000 = 60000 late.
    /// </summary>
    private static int BalanceOf(CountableItemType kind, Progress progress) =>
        progress switch { Progress.MidGame => 1, Progress.LateGame => 20, _ => 0 }
        * kind switch { CountableItemType.Soft => 3000, CountableItemType.FpvDrone => 2, _ => 120 };

    private static List<AbilityConfig> DefaultAbilities() =>
        Content.Load<AbilityPool>("DataAssets/Pools/Ability/DefaultUnlockedAbilityPool").Abilities;

    private static List<ApparelItemConfig> AllApparel() => Content.Load<ApparelPool>("DataAssets/Pools/DefaultApparelPool").Apparel;
}
