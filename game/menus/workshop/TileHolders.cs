namespace Velmora.UI.Screens;

/// <summary>Fills the fixed places in which menus show items: equip slots, prices and previews.</summary>
internal static class TileHolders
{
    /// <summary>Empties the holder and leaves one new tile in it.</summary>
    public static ItemIconDisplay ReplaceTile(this SceneObject holder, ItemIconDisplay template)
    {
        holder.DestroyChildren();
        return Scene.Instantiate(template, holder);
    }

    /// <param name="showIsEnough">Puts the player's balance before each amount.</param>
    public static void AddAmounts(this SceneObject holder, ItemIconDisplay template, List<CountableItem> amounts, bool showIsEnough)
    {
        foreach (var amount in amounts)
            Scene.Instantiate(template, holder).Init(amount, showIsEnough);
    }

    /// <summary>Shows the item, or an empty slot for none.</summary>
    public static void ShowItem(this ItemIconDisplay tile, MetaLoadoutItemDTO? item)
    {
        if (item is null)
            tile.Init();
        else
            tile.Init(item);
    }

    /// <summary>Shows an item that does not exist yet, or an empty slot for none.</summary>
    public static void ShowPreview(this ItemIconDisplay tile, ItemConfig? config, ItemRarity rarity, string counterText = "")
    {
        if (config is null)
            tile.Init();
        else
            tile.Init(config.GetIcon(rarity), rarity, counterText, "");
    }

    /// <summary>Puts each equipped item into its slot, where a press opens its overview. Accessories have none.</summary>
    public static void ShowEquippedItems(this List<EquippedMetaItemIconDisplay> slots)
    {
        foreach (var slot in slots)
            slot.Init();

        var equipped = MetaLoadoutController.GetEquippedItems();
        EngineLog.Info($"[Meta] Equipped items count: {equipped.Count}");
        foreach (var item in equipped)
        {
            EngineLog.Info($"ItemType: {item.ItemType}");
            slots.Find(slot => slot.SlotType == item.GetEquipSlot())?.Init(item, null);
        }
    }
}
