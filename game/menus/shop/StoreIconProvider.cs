/*
 * Loads one sprite per product and keeps it for lookup by product id. Init fixes the number
 * expected and posts one load per product to the main thread; each load then either adds to Icons
 * or lowers that number, and the event is raised when the two agree. Init has to run before
 * GetIcon, and a repeated Init is logged and ignored.
 */
using Platform.Store;

namespace Velmora.Purchasing;

/// <summary>Loads and keeps the picture of each product, which is named after the product's id.</summary>
public static class StoreIconProvider
{
    private static int _targetIconCount;
    private static bool _isInitialized;

    public delegate void LoadCompleteAction();

    /// <summary>Raised on a later frame than <see cref="Init"/>, once every picture is loaded or known to be missing.</summary>
    public static event LoadCompleteAction? OnLoadComplete;

    public static Dictionary<string, Sprite> Icons { get; } = [];

    public static void Init(IReadOnlyList<StoreProduct> products)
    {
        if (_isInitialized)
        {
            EngineLog.Error("StoreIconProvider has already been initialized!");
            return;
        }

        EngineLog.Info($"Loading store icon for {products.Count} products");
        // Set before the loads are posted, because every callback compares against it.
        _targetIconCount = products.Count;
        _isInitialized = true;
        foreach (var product in products)
        {
            var path = $"StoreIcons/{product.Definition.Id}";
            EngineLog.Info($"Loading store icon at path {path}");
            MainThread.Post(() => OnIconLoaded(Sprite.TryLoad(path)));
        }
    }

    public static Sprite? GetIcon(string id)
    {
        // After Init, null means that the picture is missing or that its load has not run yet.
        if (_isInitialized)
            return Icons.GetValueOrDefault(id);

        EngineLog.Error("Called StoreIconProvider.GetIcon before initializing!This is not a supported operation");
        throw new InvalidOperationException("StoreIconProvider.GetIcon() cannot be called before callingStoreIconProvider.Initialize");
    }

    private static void OnIconLoaded(Sprite? icon)
    {
        if (icon is null)
        {
            EngineLog.Warning("Cannot load icon");
            // A missing picture lowers the goal instead of blocking it: with three products and
            // one missing, the goal falls from 3 to 2, which two sprites meet.
            _targetIconCount--;
        }
        else
        {
            EngineLog.Info($"Successfully loaded {icon.Name}");
            Icons[icon.Name] = icon;
        }

        if (Icons.Count == _targetIconCount)
            OnLoadComplete?.Invoke();
    }
}
