/*
 * Keeps a list of shown tiles in step with the items a menu passes in, taking tiles from
 * ItemIconDisplayFactory and giving them back. Items and recipes are matched to tiles by id
 * through MatchTiles, while amounts are matched by position. ActiveIcons is the state that all
 * methods share: Append and ReleaseAt change its content, and SortActiveIcons its order. Marks,
 * locks and attention settings act on the tiles shown at that moment, so callers apply them after
 * ShowItems.
 */
namespace Velmora.Core.Infrastructure;

/// <summary>A grid of pooled tiles. Showing a list again keeps the tiles of the items that are still in it, in their places.</summary>
public sealed class ItemIconsView : Component
{
    /// <summary>
    /// Compares names and ids the same way whatever the language of the player's system.
    /// </summary>
    private static readonly StringComparer TextOrder = StringComparer.InvariantCulture;

    /// <summary>In the order in which they are shown.</summary>
    public List<ItemIconDisplay> ActiveIcons { get; private set; } = [];

    /// <param name="callback">Gets the pressed item's id; without one, a press opens the item's overview.</param>
    public void ShowItems<T>(
        List<MetaLoadoutItemDTO> items, SceneObject parent, IconDisplayType displayType, Action<string>? callback = null)
        where T : ItemIconDisplay
    {
        // Kept tiles are initialised again too, so a changed item shows its new state.
        foreach (var (tile, item) in MatchTiles<T, MetaLoadoutItemDTO>(items, item => item.ID, parent, displayType))
        {
            if (displayType == IconDisplayType.Interactable)
                tile.Init(item, callback);
            else
                tile.Init(item);
        }
    }

    /// <param name="callback">Gets the pressed config's id.</param>
    public void ShowItems<T>(List<ItemConfig> items, SceneObject parent, IconDisplayType displayType, Action<string>? callback = null)
        where T : ItemIconDisplay
    {
        foreach (var (tile, config) in MatchTiles<T, ItemConfig>(items, config => config.ID, parent, displayType))
        {
            if (displayType == IconDisplayType.Interactable)
                tile.Init(config, callback);
            else
                tile.Init(config);
        }
    }

    /// <summary>Shows amounts, reusing tiles by their position.</summary>
    public void ShowCountableItems<T>(List<CountableItem> items, SceneObject parent, IconDisplayType displayType) where T : ItemIconDisplay
    {
        // Surplus tiles go from the end, so those that stay keep their positions.
        while (ActiveIcons.Count > items.Count)
            ReleaseAt(ActiveIcons.Count - 1);
        for (var i = 0; i < items.Count; i++)
        {
            // An existing tile that is not a T turns into null here, and its position is skipped.
            var tile = i < ActiveIcons.Count ? ActiveIcons[i] as T : Append<T>(parent, displayType);
            tile?.Init(items[i], false);
            tile?.Owner.SetParent(parent, keepWorld: false);
        }
    }

    public T? FindIconByID<T>(string itemID) where T : ItemIconDisplay => ActiveIcons.OfType<T>().FirstOrDefault(tile => tile.ID == itemID);

    /// <summary>
    /// Only a MetaItemIconDisplay can be marked; an unknown id or another kind of tile is ignored.
    /// </summary>
    public void HighlightIconByID<T>(string itemID) where T : ItemIconDisplay =>
        (FindIconByID<T>(itemID) as MetaItemIconDisplay)?.OnPicked(true);

    public void LockIconByID<T>(string itemID) where T : ItemIconDisplay => (FindIconByID<T>(itemID) as MetaItemIconDisplay)?.Lock();

    /// <summary>Tiles that compare equal keep their order.</summary>
    public void SortActiveIcons(SortType sortType)
    {
        // The constant key in the first case sorts nothing; it only yields the ordered sequence
        // that ThenByRarityAndKind needs. Sorting by set puts apparel first, then goes by set name
        // and, within a set, from the highest rarity down.
        IEnumerable<ItemIconDisplay> sorted = sortType switch
        {
            SortType.SortByRarity => ThenByRarityAndKind(ActiveIcons.OrderBy(_ => 0)),
            SortType.SortByWeaponType => ThenByRarityAndKind(TypeFirst(ItemType.Weapon)),
            SortType.SortByApparelType => ThenByRarityAndKind(TypeFirst(ItemType.Apparel)),
            SortType.SortBySetType => ActiveIcons
                .OrderByDescending(tile => ApparelOf(tile) is not null)
                .ThenBy(tile => ApparelOf(tile)?.SetName.ToString(), TextOrder)
                .ThenByDescending(tile => ItemOf(tile)?.Rarity),
            _ => ActiveIcons,
        };
        ActiveIcons = [.. sorted];
        UpdateIconPositions();
    }

    /// <summary>
    /// Makes the order of the scene objects follow ActiveIcons: each tile is moved in front of
    /// those before it, so the last in the list ends up frontmost. Sorting only the list would
    /// leave the screen unchanged.
    /// </summary>
    public void UpdateIconPositions()
    {
        foreach (var tile in ActiveIcons)
            tile.Owner.MoveToFront();
        Owner.Box().ForceLayout();
    }

    public void ClearAllIcons()
    {
        while (ActiveIcons.Count > 0)
            ReleaseAt(ActiveIcons.Count - 1);
    }

    public void ClearIcon(ItemIconDisplay iconToClear)
    {
        // IndexOf gives -1 for a tile that is not shown, which leads to the warning.
        if (ActiveIcons.IndexOf(iconToClear) is >= 0 and var index)
            ReleaseAt(index);
        else
            EngineLog.Warning("The specified icon is not in the active icons list.");
    }

    public void SetAttentionType(LoadoutItemsAttentionType type)
    {
        foreach (var tile in ActiveIcons.OfType<MetaItemIconDisplay>())
            tile.SetAttentionType(type);
    }

    public void SetAttentionParent(AttentionIndicator parent)
    {
        foreach (var tile in ActiveIcons.OfType<MetaItemIconDisplay>())
            tile.SetAttentionParent(parent);
    }

    private static MetaLoadoutItemDTO? ItemOf(ItemIconDisplay tile) => (tile as MetaItemIconDisplay)?.DTO;

    private static ApparelItemConfig? ApparelOf(ItemIconDisplay tile) => ItemOf(tile)?.GetConfig() as ApparelItemConfig;

    /// <summary>
    /// Puts the highest rarity first and groups equal items by config id within a rarity; an order
    /// set by the caller stays the stronger one.
    /// </summary>
    private static IOrderedEnumerable<ItemIconDisplay> ThenByRarityAndKind(IOrderedEnumerable<ItemIconDisplay> tiles) =>
        tiles.ThenByDescending(tile => ItemOf(tile)?.Rarity).ThenBy(tile => ItemOf(tile)?.ConfigID, TextOrder);

    /// <summary>
    /// True sorts after false, so the descending order brings the wanted type to the front.
    /// </summary>
    private IOrderedEnumerable<ItemIconDisplay> TypeFirst(ItemType type) =>
        ActiveIcons.OrderByDescending(tile => ItemOf(tile)?.ItemType == type);

    /// <summary>Gives back the tiles of items that are gone, and pairs each item with its old tile or a new one.</summary>
    private IEnumerable<(T Tile, TItem Item)> MatchTiles<T, TItem>(
        List<TItem> items, Func<TItem, string> idOf, SceneObject parent, IconDisplayType displayType) where T : ItemIconDisplay
    {
        // As an iterator, this does nothing until the caller's loop runs, and a loop left early
        // would leave the remaining items without tiles.
        var listed = items.Select(idOf).ToHashSet();
        var kept = new Dictionary<string, T>();
        // Runs backwards because ReleaseAt removes the entry at i, which shifts only entries
        // already visited.
        for (var i = ActiveIcons.Count - 1; i >= 0; i--)
        {
            // Tiles of another kind than T are neither reused nor released.
            if (ActiveIcons[i] is not T tile)
                continue;
            if (tile.ID is { } id && listed.Contains(id))
                kept[id] = tile;
            else
                ReleaseAt(i);
        }

        // Pairs come in the order of the items, but new tiles join the end of ActiveIcons. With
        // tiles A, B, C and items C, D, A, B is released, the pairs come as C, D, A, and
        // ActiveIcons ends as A, C, D. A caller that needs a certain order must sort afterwards.
        foreach (var item in items)
        {
            if ((kept.GetValueOrDefault(idOf(item)) ?? Append<T>(parent, displayType)) is { } tile)
                yield return (tile, item);
        }
    }

    /// <summary>
    /// Returns null, and adds nothing to the list, when the factory's tile is not a T; both callers
    /// then pass over that item.
    /// </summary>
    private T? Append<T>(SceneObject parent, IconDisplayType displayType) where T : ItemIconDisplay
    {
        if (ItemIconDisplayFactory.Instance.GetDisplayByType(displayType) is not T tile)
            return null;

        // A pooled tile may still lie among this parent's children, at the place of its last use.
        tile.Owner.SetParent(parent, keepWorld: false);
        tile.Owner.MoveToFront();
        ActiveIcons.Add(tile);
        return tile;
    }

    private void ReleaseAt(int index)
    {
        // A tile in the pool goes on listening, and would keep its menu's badge lit.
        if (ActiveIcons[index] is MetaItemIconDisplay tile)
        {
            tile.SetAttentionType(LoadoutItemsAttentionType.None);
            tile.SetAttentionParent(null);
        }

        ItemIconDisplayFactory.Instance.ReleaseDisplay(ActiveIcons[index]);
        ActiveIcons.RemoveAt(index);
    }
}
