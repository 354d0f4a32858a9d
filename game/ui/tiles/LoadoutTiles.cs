namespace Velmora.UI.Screens;

/// <summary>Draws the run's loadout: a slot for each weapon, and a tile for each kind of accessory with its count.</summary>
internal static class LoadoutTiles
{
    /// <summary>A press on a weapon opens <paramref name="weaponPopup"/>; one on an accessory opens the plain item popup.</summary>
    public static void Show(
        List<LoadoutItemIconDisplay> weaponSlots,
        LoadoutItemIconDisplay accessoryTemplate,
        SceneObject accessoryHolder,
        PopupType weaponPopup = PopupType.ItemPopup)
    {
        weaponSlots.ForEach(slot => slot.Init());
        accessoryHolder.DestroyChildren();

        foreach (var (slot, weapon) in weaponSlots.Zip(Held(ItemType.Weapon)))
            Fill(slot, weapon, WeaponFactory.GetWeaponConfig(weapon.ID), amount: 0, weaponPopup);

        foreach (var stack in Held(ItemType.Accessory).GroupBy(accessory => accessory.ID))
        {
            // A withdrawn accessory gets no tile at all, rather than an empty one.
            if (AccessoryFactory.GetAccessoryConfig(stack.Key) is not { } config)
                continue;

            var tile = Scene.Instantiate(accessoryTemplate, accessoryHolder);
            Fill(tile, stack.First(), config, stack.Count(), PopupType.ItemPopup);
        }
    }

    private static IEnumerable<ItemData> Held(ItemType type) => LoadoutController.Items.Where(item => item.ItemType == type);

    private static void Fill(LoadoutItemIconDisplay tile, ItemData item, ItemConfig? config, int amount, PopupType popup)
    {
        if (config is null)
            return;

        var dto = new LoadoutItemDTO(item, config, amount);
        tile.Init(dto, () => (PopupManager.OpenPopup(popup) as ItemPopup)?.Init(dto));
    }
}
