/*
 * Keeps one pool per concrete tile class, built when the component is created. Grids borrow
 * through GetDisplay or GetDisplayByType and hand tiles back through ReleaseDisplay. Both
 * directions look the pool up by exact type, and a failed lookup is logged rather than thrown.
 */
namespace Velmora.UI.Screens;

/// <summary>Lends tiles to the grids, so that opening one seldom creates any. The borrower gives a tile its parent.</summary>
public sealed class ItemIconDisplayFactory : Component
{
    private const int InitialStock = 10;

    private readonly Dictionary<Type, ObjectPool<ItemIconDisplay>> _pools = [];

    [Authored, Required] private ItemIconDisplay _itemIconDisplay = null!;
    [Authored, Required] private MetaItemIconDisplay _metaIconDisplay = null!;

    /// <summary>Where new tiles are created.</summary>
    [Authored, Required] private SceneObject _poolParent = null!;

    public static ItemIconDisplayFactory Instance { get; private set; } = null!;

    public T? GetDisplay<T>() where T : ItemIconDisplay
    {
        // The cast holds because each pool is filled from a template stored under its own type.
        if (_pools.TryGetValue(typeof(T), out var pool))
            return (T?)pool.GetObject();

        EngineLog.Error($"Unsupported type: {typeof(T).Name}");
        return null;
    }

    /// <summary>
    /// Can return null, so callers must check the result.
    /// </summary>
    public ItemIconDisplay? GetDisplayByType(IconDisplayType displayType)
    {
        switch (displayType)
        {
            case IconDisplayType.Default:
                return GetDisplay<ItemIconDisplay>();
            case IconDisplayType.Interactable:
                return GetDisplay<MetaItemIconDisplay>();
            default:
                EngineLog.Error($"DisplayType {displayType} not found");
                return null;
        }
    }

    public void ReleaseDisplay(ItemIconDisplay? display)
    {
        if (display is null)
        {
            EngineLog.Error("Display is null");
            return;
        }

        var type = display.GetType().Name;
        EngineLog.Info($"Releasing display of type: {type}");
        // Uses the runtime class, not the declared one: an EquippedMetaItemIconDisplay finds no
        // pool although it derives from MetaItemIconDisplay, and stays active.
        if (!_pools.TryGetValue(display.GetType(), out var pool))
        {
            EngineLog.Error($"No pool found for type: {type}");
            return;
        }

        EngineLog.Info($"pool found for type: {type}");
        pool.ReturnObject(display);
    }

    protected override void OnCreated()
    {
        Instance ??= this;
        _pools[typeof(ItemIconDisplay)] = CreatePool(_itemIconDisplay);
        _pools[typeof(MetaItemIconDisplay)] = CreatePool(_metaIconDisplay);
    }

    /// <summary>
    /// Lending and returning only switch the tile on or off, so a borrowed tile may still show its
    /// last item until Init is called.
    /// </summary>
    private ObjectPool<ItemIconDisplay> CreatePool(ItemIconDisplay template) =>
        new(() => Scene.Instantiate(template, _poolParent), tile => tile.SetActive(true), tile => tile.SetActive(false), InitialStock);
}
