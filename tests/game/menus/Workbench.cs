namespace Velmora.Tests.Menus;

/// <summary>Stocks a player's inventory, and works the workshop by touch.</summary>
internal static class Workbench
{
    public static List<MetaItemIconDisplay> Tiles => [.. WorkshopScreen.Instance.ItemIconsView.ActiveIcons.Cast<MetaItemIconDisplay>()];

    public static MetaLoadoutItemDTO Give(string configId, ItemRarity rarity = ItemRarity.Default, int level = 1)
    {
        var config = ItemFactory.GetConfigByID(configId, IsApparel(configId) ? ItemType.Apparel : ItemType.Weapon)!;
        return MetaLoadoutController.AddItem(config, rarity, level);
    }

    public static void Open(string tab)
    {
        Game.Open(ScreenType.Workshop);
        Finger.Tap(tab);
    }

    public static MetaItemIconDisplay TileOf(MetaLoadoutItemDTO item) => Tiles.Single(tile => tile.ID == item.ID);

    public static void Tap(params MetaLoadoutItemDTO[] items)
    {
        foreach (var item in items)
            Finger.Tap(TileOf(item));
    }

    /// <summary>Waits for the popup to stand still, and afterwards for it to be gone.</summary>
    public static void PressInPopup(string button)
    {
        Game.Settle();
        Finger.Tap(button);
        Game.Settle();
    }

    /// <summary>The texts in a part of the open menu.</summary>
    public static List<string> TextsIn(string part) => Sight.Texts(Scene.FindAll<WorkshopMenu>().Single().Owner.FindDescendant(part)!);

    public static bool ShowsMark(this ItemIconDisplay tile, string mark) => tile.Owner.Find(mark)!.Require<Image>().IsRunning;

    private static bool IsApparel(string configId) => Enum.GetNames<ApparelSlotType>().Any(configId.EndsWith);
}
