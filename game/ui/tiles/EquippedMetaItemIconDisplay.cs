/*
 * Extends the owned-item tile for loadout slots by setting the badge condition again after each
 * overridden Init. The base call draws the tile and, depending on the overload, sets its ID,
 * record and press handler.
 */
namespace Velmora.UI.Screens;

/// <summary>A slot of the equipped loadout. Whatever it shows, its badge lights up for any kind of news about that item.</summary>
public sealed class EquippedMetaItemIconDisplay : MetaItemIconDisplay
{
    [Authored] private EquipSlotType _equipSlotType;

    public EquipSlotType SlotType => _equipSlotType;

    public override void Init()
    {
        base.Init();
        WatchItem();
    }

    public override void Init(MetaLoadoutItemDTO dto)
    {
        base.Init(dto);
        WatchItem();
    }

    /// <summary>
    /// With a null callback, the base makes a press open the item's overview.
    /// </summary>
    public override void Init(MetaLoadoutItemDTO dto, Action<string>? callback)
    {
        base.Init(dto, callback);
        WatchItem();
    }

    public override void Init(LoadoutItemDTO dto)
    {
        base.Init(dto);
        WatchItem();
    }

    public override void Init(WaveBuyable? buyable)
    {
        base.Init(buyable);
        WatchItem();
    }

    public override void Init(ItemConfig itemConfig)
    {
        base.Init(itemConfig);
        WatchItem();
    }

    public override void Init(ItemConfig itemConfig, Action<string>? callback)
    {
        base.Init(itemConfig, callback);
        WatchItem();
    }

    /// <summary>
    /// Needs an indicator on the tile: without one, SetAttentionType logs an error at each Init.
    /// </summary>
    private void WatchItem() => SetAttentionType(LoadoutItemsAttentionType.Any);
}
