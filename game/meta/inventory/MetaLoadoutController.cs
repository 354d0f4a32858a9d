using Newtonsoft.Json;

namespace Velmora.Core.Loadout;

/// <summary>The items the player owns between runs, and which are equipped. Every change is saved before it returns.</summary>
public static partial class MetaLoadoutController
{
    private const string DefaultSetupDoneKey = "MetaDefaultSetupDone";
    private const string BodyTypeKey = "PlayerBodyType";

    public static event Action? OnLoadoutChanged;

    public static BodyType BodyType { get; set; }

    private static OrderedDictionary<string, MetaLoadoutItemDTO> AllItems { get; } = [];

    /// <summary>After a load these are copies, so an item's level is read from <see cref="AllItems"/> alone.</summary>
    private static OrderedDictionary<string, MetaLoadoutItemDTO> EquippedItems { get; } = [];

    public static void InitController()
    {
        // The save's body wins: the preference lies in a file that damage may have left with another value. A save written
        // before it kept the body learns it from the preference, if that still names one.
        var (saved, preferred) = (SaveDataController.Data.PlayerBodyType, (BodyType)Preferences.GetInt(BodyTypeKey));
        BodyType = IsBody(saved) ? saved : IsBody(preferred) ? preferred : BodyType.Null;
        if (BodyType != saved && IsBody(BodyType))
            SaveDataController.SaveBodyType(BodyType);
        if (BodyType != preferred && IsBody(BodyType))
            Preferences.SetInt(BodyTypeKey, (int)BodyType);
        var isSetupDone = bool.TryParse(Preferences.GetString(DefaultSetupDoneKey, "false"), out var isDone) && isDone;
        if (isSetupDone)
            EngineLog.Warning("Default items already recieved");

        // The preference and the save are two files, and either may have been lost without the other. A creation screen opens
        // only in the tutorial, and one that comes back after a restart hands out what is chosen on it.
        LoadItems();
        if (!isSetupDone || AllItems.Count == 0 || !TutorialManager.IsTutorialCompleted)
            CharacterCreationScreen.OnPlayerCreated += InitDefaultItems;

        MetaCurrencyController.OnMetaCurrencyChanged += CheckAttentionSources;
        TutorialSelectWeaponPopup.OnTutorialWeaponSelected += ChangeTutorialWeapon;
        CheckAttentionSources();
    }

    public static MetaLoadoutItemDTO AddItem(ItemConfig config, ItemRarity rarity, int level) =>
        AddItem(config.ID, config.ItemType, rarity, level);

    public static MetaLoadoutItemDTO AddItem(string itemConfigID, ItemType itemType, ItemRarity rarity, int level)
    {
        var item = new MetaLoadoutItemDTO(itemConfigID, itemType, rarity, level);
        AllItems.Add(item.ID, item);
        Commit();
        return item;
    }

    /// <summary>Adds one plain item of each kind, as a single change.</summary>
    public static void AddMetaItemsTest(IEnumerable<ItemConfig> items) => AddPlainItems(items);

    /// <summary>Removes an item; an equipped weapon is replaced by the first one left.</summary>
    /// <param name="shouldInvokeCallback">Has no effect: the change is always announced.</param>
    public static void RemoveItem(string id, bool shouldInvokeCallback = true)
    {
        EquippedItems.Remove(id);
        AllItems.Remove(id);
        if (GetEquippedWeapon() is null && FirstOf(AllItems, ItemType.Weapon) is { } spare)
            EquippedItems[spare.ID] = spare;
        Commit();
    }

    /// <summary>Equips an item in place of whatever holds its slot.</summary>
    public static void EquipItem(string id)
    {
        var item = AllItems[id];
        var slot = (item.ItemType, item.GetEquipSlot());
        if (EquippedItems.Values.FirstOrDefault(other => (other.ItemType, other.GetEquipSlot()) == slot) is { } occupant)
            EquippedItems.Remove(occupant.ID);
        EquippedItems[id] = item;
        Commit();
    }

    public static void UnequipItem(string id)
    {
        EngineLog.Info($"Unequipping item. ID: {id}");
        EquippedItems.Remove(id);
        Commit();
    }

    public static bool CanUnequipItem(string id) => EquippedItems.GetValueOrDefault(id) is not { ItemType: ItemType.Weapon };

    /// <summary>Whether the item is equipped and another weapon could take over.</summary>
    public static bool IsWeaponItemRecyclable(string id) =>
        IsItemEquipped(id) && AllItems.Values.Any(other => other.ItemType == ItemType.Weapon && other.ID != id);

    public static bool IsItemEquipped(string id) => EquippedItems.ContainsKey(id);

    public static bool HasItem(string id) => AllItems.ContainsKey(id);

    public static MetaLoadoutItemDTO GetItem(string id) => AllItems[id];

    public static List<MetaLoadoutItemDTO> GetAllItems() => [.. AllItems.Values];

    public static List<MetaLoadoutItemDTO> GetEquippedItems() => [.. EquippedItems.Values];

    public static List<MetaLoadoutItemDTO> GetUnequippedItems() => [.. AllItems.Values.Where(item => !IsItemEquipped(item.ID))];

    public static MetaLoadoutItemDTO? GetEquippedWeapon() => FirstOf(EquippedItems, ItemType.Weapon);

    /// <summary>The ability a run starts with: a borrowed one until the tutorial has unlocked the player's own.</summary>
    public static MetaLoadoutItemDTO? GetEquippedAbility() =>
        TutorialManager.IsPlayerUnlocked
            ? FirstOf(EquippedItems, ItemType.Ability)
            : PlainItem(AbilityFactory.GetDefaultMetaAbilities()[0]);

    /// <summary>The weapon a run starts with: a borrowed gun until the player has one of their own.</summary>
    public static WeaponData? GetDefaultWeaponData()
    {
        var own = TutorialManager.IsPlayerUnlocked ? GetEquippedWeapon() : null;
        return ItemFactory.CreateItemData(own ?? PlainItem(WeaponFactory.GetDefaultWeapon(WeaponType.Ranged)!)) as WeaponData;
    }

    public static List<ApparelItemConfig> GetEquippedApparelConfigs() =>
        [.. EquippedItems.Values.Select(item => item.GetConfig()).OfType<ApparelItemConfig>()];

    public static List<Stat> GetLoadoutStatBonuses() =>
        [.. EquippedItems.Values.SelectMany(item => item.GetConfig()?.GetStatBonuses(item.Rarity, AllItems[item.ID].Level) ?? [])];

    /// <summary>Swaps the starting weapon for the default one of another class.</summary>
    public static void ChangeTutorialWeapon(WeaponType weaponType)
    {
        using var transaction = SaveDataController.BeginTransaction();
        if (FirstOf(AllItems, ItemType.Weapon) is { } startingWeapon)
            RemoveItem(startingWeapon.ID);
        AddItem(WeaponFactory.GetDefaultWeapon(weaponType)!, ItemRarity.Default, 1);
        EquipFirst(ItemType.Weapon);
    }

    /// <summary>The unlocks and the starting loadout reach the save in one write.</summary>
    private static void InitDefaultItems(PlayerCreationData creation)
    {
        using var transaction = SaveDataController.BeginTransaction();
        EngineLog.Warning("Adding default meta items");
        BodyType = creation.BodyType;
        Preferences.SetInt(BodyTypeKey, (int)BodyType);
        SaveDataController.SaveBodyType(BodyType);

        var apparel = ApparelFactory.GetApparelSet(creation.Apparel);
        var weapon = WeaponFactory.GetDefaultWeapon(creation.Weapon);
        foreach (var config in AccessoryFactory.GetDefaultUnlockedAccessories()
            .Concat<ItemConfig>(AbilityFactory.GetDefaultMetaAbilities()))
            SaveDataController.UnlockItem(config);
        ItemConfig?[] startingItems = [.. apparel, weapon, AbilityFactory.GetRandomAbilityConfig(ItemRarity.Default)];

        AllItems.Clear();
        EquippedItems.Clear();
        AddPlainItems(startingItems.OfType<ItemConfig>());
        foreach (var piece in GetAllItems().Where(item => item.ItemType == ItemType.Apparel))
            EquipItem(piece.ID);
        EquipFirst(ItemType.Ability);
        EquipFirst(ItemType.Weapon);
        Preferences.SetString(DefaultSetupDoneKey, "true");
        Preferences.Flush();
    }

    private static void LoadItems()
    {
        var (allItems, equippedItems) = SaveDataController.LoadMetaItems();
        AllItems.Clear();
        EquippedItems.Clear();
        foreach (var item in allItems)
            AllItems.TryAdd(item.ID, item);
        foreach (var item in equippedItems.Where(item => HasItem(item.ID)))
            EquippedItems.TryAdd(item.ID, item);

        EngineLog.Warning($"Meta Items Loaded. Count: {AllItems.Count}");
        Announce();
    }

    private static void AddPlainItems(IEnumerable<ItemConfig> configs)
    {
        foreach (var item in configs.Select(PlainItem))
            AllItems.Add(item.ID, item);
        Commit();
    }

    private static void EquipFirst(ItemType type)
    {
        if (FirstOf(AllItems, type) is { } item)
            EquipItem(item.ID);
    }

    private static bool IsBody(BodyType bodyType) => bodyType is BodyType.Female or BodyType.Male;

    private static MetaLoadoutItemDTO PlainItem(ItemConfig config) => new(config.ID, config.ItemType, ItemRarity.Default, 1);

    private static MetaLoadoutItemDTO? FirstOf(OrderedDictionary<string, MetaLoadoutItemDTO> items, ItemType type) =>
        items.Values.FirstOrDefault(item => item.ItemType == type);

    private static void Commit()
    {
        Save();
        Announce();
    }

    private static void Save()
    {
        var loadout = new MetaLoadoutDTO { AllItems = GetAllItems(), EquippedItems = GetEquippedItems() };
        EngineLog.Info($"Saving JSON string: {JsonConvert.SerializeObject(loadout)}");
        SaveDataController.SaveMetaItems(loadout.AllItems, loadout.EquippedItems);
    }

    private static void Announce()
    {
        OnLoadoutChanged?.Invoke();
        CheckAttentionSources();
    }
}
