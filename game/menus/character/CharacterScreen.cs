namespace Velmora.UI.Screens;

/// <summary>Shows what the hero wears and carries, above all the other items they own.</summary>
public sealed class CharacterScreen : MainMenuScreen
{
    /// <summary>One for the weapon, the ability and each piece of apparel.</summary>
    [Authored, Required] private List<EquippedMetaItemIconDisplay> _equippedItemDisplays = [];
    [Authored, Required] private MetaItemIconDisplay _metaItemIconDisplayTemplate = null!;
    [Authored, Required] private SceneObject _metaItemsParent = null!;

    private readonly List<MetaItemIconDisplay> _tiles = [];

    public override ScreenType Type => ScreenType.Character;

    public static EquipSlotType GetEquipSlotType(ApparelSlotType slot) => slot.ToEquipSlot();

    public override void Open()
    {
        base.Open();
        Refresh();
    }

    /// <summary>Never removed: the screen follows the loadout while it is closed too.</summary>
    protected override void OnCreated() => MetaLoadoutController.OnLoadoutChanged += Refresh;

    private void Refresh()
    {
        _equippedItemDisplays.ShowEquippedItems();
        InitAllItems();
    }

    private void InitAllItems()
    {
        var items = MetaLoadoutController.GetUnequippedItems();
        while (_tiles.Count < items.Count)
            _tiles.Add(Scene.Instantiate(_metaItemIconDisplayTemplate, _metaItemsParent));
        while (_tiles.Count > items.Count)
        {
            _tiles[^1].Owner.Destroy();
            _tiles.RemoveAt(_tiles.Count - 1);
        }

        foreach (var (tile, item) in _tiles.Zip(items))
            tile.Init(item, null);
    }
}
