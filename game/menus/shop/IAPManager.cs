using Platform;
using Platform.Store;

namespace Velmora.Purchasing;

/// <summary>Registers the catalogue with the store, fills the shop with its packs, and pays out those that are bought.</summary>
public sealed class IAPManager : Component, IStoreListener
{
    private const string CatalogPath = "IAPProductCatalog";

    [Authored, Required] private UIProduct _softPackProductTemplate = null!;
    [Authored, Required] private UIProduct _hardPackProductTemplate = null!;

    /// <summary>Shown while a purchase runs.</summary>
    [Authored, Required] private SceneObject _loadingOverlay = null!;
    [Authored, Required] private SceneObject _softPackPanel = null!;
    [Authored, Required] private SceneObject _hardPackPanel = null!;

    private IReadOnlyList<StoreProduct> _products = [];

    /// <exception cref="ArgumentException">The item is not fit to be sold.</exception>
    public static ProductDefinition ConvertToProductDefinition(ProductCatalog.Item item)
    {
        if (string.IsNullOrEmpty(item.Id))
            throw new ArgumentException("Product ID cannot be null or empty.");

        var type = (ProductType)item.Type;
        if (!Enum.IsDefined(type))
            throw new ArgumentOutOfRangeException(nameof(type), "Unsupported product type.");

        if (item.StoreIDs?.Exists(entry => string.IsNullOrEmpty(entry.Store) || string.IsNullOrEmpty(entry.Id)) == true)
            throw new ArgumentException("Store ID and store name cannot be null or empty.");

        return new ProductDefinition(
            item.Id, item.Id, type, IsEnabled: true, item.Payouts?.ConvertAll(payout => payout.ToDefinition()) ?? []);
    }

    public void OnStoreReady(IReadOnlyList<StoreProduct> products)
    {
        _products = products;
        StoreIconProvider.Init(products);
        StoreIconProvider.OnLoadComplete += HandleAllIconsLoaded;
    }

    public void OnStoreUnavailable(StoreFailure reason, string? message) => EngineLog.Error(message is null
        ? $"Error initializing IAP because of {reason}.\r\nShow a massage to the player depending on the error"
        : $"[IAPManager] Initialization Failed. ErrorReason: {reason}. Message: {message}");

    /// <summary>
    /// Pays what the store names, not what was pressed last: the purchase may date from an earlier launch. Each transaction is
    /// paid once, whenever and however often it is reported, as its id reaches the save in the same write as its payout. Only a
    /// payout on disk is answered complete; otherwise the store reports it again, at the latest at the next launch.
    /// </summary>
    public PurchaseAnswer OnPurchased(Purchase purchase)
    {
        EngineLog.Info($"Successfully purchased {purchase.Product.Definition.Id}");
        if (!SaveDataController.IsPurchasePaid(purchase.TransactionId))
        {
            using var transaction = SaveDataController.BeginTransaction();
            SaveDataController.RecordPaidPurchase(purchase.TransactionId);
            UIProduct.HandlePurchaseComplete(purchase.Product);
        }
        else if (!SaveDataController.IsSaved)
        {
            SaveDataController.SaveData();
        }

        _loadingOverlay.SetActive(false);
        return SaveDataController.IsSaved ? PurchaseAnswer.Complete : PurchaseAnswer.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason, string? description)
    {
        if (description is not null)
            EngineLog.Error($"[IAPManager] Purchase Failed. Description: {description}. Reason: {reason}");

        _loadingOverlay.SetActive(false);
    }

    protected override void OnCreated() => StartPurchasing().Forget();

    private async Task StartPurchasing()
    {
        await Phone.Store.Prepare("production");
        HandleIAPCatalogLoaded(Content.TryReadText(CatalogPath) ?? throw new FileNotFoundException($"There is no '{CatalogPath}'."));
    }

    private void HandleIAPCatalogLoaded(string json)
    {
        EngineLog.Info($"Loaded Asset: {CatalogPath}");
        var items = ProductCatalog.Parse(json);
        EngineLog.Info($"Loaded catalog with {items.Count} items");
        Phone.Store.Connect(items.ConvertAll(ConvertToProductDefinition), this);
    }

    // On the shared host, so that leaving the shop at once does not leave it half stocked.
    private void HandleAllIconsLoaded() => Scene.SharedHost.Run(CreateUI());

    private IEnumerator<Wait> CreateUI()
    {
        foreach (var product in _products.OrderBy(product => product.Price))
        {
            if (CreateWidget(product.Definition.Id) is not { } widget)
            {
                EngineLog.Warning($"Unexpected product ID: {product.Definition.Id}");
                continue;
            }

            widget.OnPurchase += HandlePurchase;
            widget.Setup(product);
            yield return Wait.NextFrame;
        }
    }

    private UIProduct? CreateWidget(string productId)
    {
        if (productId.StartsWith("soft_pack", StringComparison.Ordinal))
            return Scene.Instantiate(_softPackProductTemplate, _softPackPanel);

        return productId.StartsWith("hard_pack", StringComparison.Ordinal)
            ? Scene.Instantiate(_hardPackProductTemplate, _hardPackPanel)
            : null;
    }

    private void HandlePurchase(StoreProduct product)
    {
        _loadingOverlay.SetActive(true);
        Phone.Store.StartPurchase(product);
    }
}
