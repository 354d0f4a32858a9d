namespace Velmora.Core.Items;

/// <summary>The authored definition of a weapon, accessory, piece of apparel or ability.</summary>
public class ItemConfig : Asset
{
    [Authored] private Sprite? _icon;

    /// <summary>Unique among items; saves and pools refer to the item by it.</summary>
    [Authored, Required] private string _id = "";
    [Authored] private string _name = "";

    /// <summary>Base price in in-run currency.</summary>
    [Authored] private int _defaultPrice;

    /// <summary>The item's colour in the damage meter.</summary>
    [Authored] private Color _debugColor = Color.Black;

    /// <summary>The kind of scrap that the workshop pays for the item.</summary>
    [Authored] private CountableItemType _scrapToUpgrade;
    [Authored] private List<UpgradeRequirement> _upgradeRequirements = [];

    /// <summary>Icons that replace the default one at certain rarities.</summary>
    [Authored] private List<IconProvider> _iconList = [];
    [Authored] private ItemStatParameter _statParameter = new();

    // The bonus that each rarity unlocks; an item has those of its own rarity and of all below.
    [Authored] private StatType _uncommonStat;
    [Authored] private int _uncommonValue;
    [Authored] private StatType _rareStat;
    [Authored] private int _rareValue;
    [Authored] private StatType _epicStat;
    [Authored] private int _epicValue;
    [Authored] private StatType _legendaryStat;
    [Authored] private int _legendaryValue;

    public string ID => _id;
    public string Name => _name;
    public Sprite? Icon => _icon;
    public int DefaultPrice => _defaultPrice;
    public Color Color => _debugColor;
    public CountableItemType Scrap => _scrapToUpgrade;
    public List<UpgradeRequirement> UpgradeRequirements => _upgradeRequirements;
    public virtual ItemType ItemType => ItemType.Null;

    /// <summary>Rich text that lists what the item does.</summary>
    public virtual string GetStatText(ItemRarity rarity) => "";

    public virtual Sprite? GetIcon(ItemRarity rarity) =>
        _iconList.Find(entry => entry.Rarity == rarity) is { } provider ? provider.Icon : _icon;

    /// <summary>The four rarity bonuses, from uncommon to legendary.</summary>
    public List<Stat> GetStatBonuses() =>
    [
        new(_uncommonStat, _uncommonValue),
        new(_rareStat, _rareValue),
        new(_epicStat, _epicValue),
        new(_legendaryStat, _legendaryValue),
    ];

    /// <summary>Everything an equipped meta item gives the player: its rarity bonuses, then its level bonus.</summary>
    public List<Stat> GetStatBonuses(ItemRarity rarity, int level) => [.. GetRarityStatBonuses(rarity), GetLevelStatBonus(level)];

    public List<Stat> GetRarityStatBonuses(ItemRarity rarity)
    {
        var bonuses = GetStatBonuses().Take((int)rarity).ToList();
        EngineLog.Info($"Stat bonuses for item {AssetName}. For rarity: {rarity}: ");
        foreach (var bonus in bonuses)
            EngineLog.Info($"Stat bonus for item {AssetName}. Stat: {bonus.Type}. Value: {bonus.GetValue()} ");
        return bonuses;
    }

    public Stat GetLevelStatBonus(int level) => new(_statParameter.Type, level * _statParameter.ValuePerLevel);
}
