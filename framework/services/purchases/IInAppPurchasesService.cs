namespace Halvex.InAppPurchases;

/// <summary>
/// Lets the framework's modules follow purchases without knowing the store. This build has no implementation, as the game's shop
/// talks to the store directly; one that is added is found like any service. Its events are raised on the main thread.
/// </summary>
[ServiceIdentifyingType]
public interface IInAppPurchasesService : ICoreService
{
    event Action<EventArgs>? ProviderInitializationSucceeded;
    event Action<EventArgs>? ProviderInitializationFailed;
    event Action<EventArgs>? ProviderWillDeinitialize;
    event Action<EventArgs>? ProviderDeinitialized;

    event Action? ProductsInitializationStarted;
    event Action? ProductsInitializationFinished;
    event Action<EventArgs>? WillInitializeProducts;
    event Action<EventArgs>? ProductsInitializationSucceeded;
    event Action<EventArgs>? ProductsInitializationFailed;

    event Action? RestorePurchasesStarted;
    event Action? RestorePurchasesFinished;
    event Action<EventArgs>? WillRestorePurchases;
    event Action<EventArgs>? RestorePurchasesSucceeded;
    event Action<EventArgs>? RestorePurchasesFailed;

    event Action<ProductEventArgs>? WillPurchase;
    event Action<IPurchase>? PurchaseUpdated;
    event Action<IPurchase>? PurchaseValidationSucceeded;
    event Action<IPurchase>? PurchaseValidationFailed;

    event Action<PurchaseEventArgs>? WillFinalizePurchase;
    event Action<IPurchase>? PurchaseFinalizationSucceeded;
    event Action<ProductPurchaseEventArgs>? PurchaseFinalizationFailed;
    event Action<IPurchase>? PurchaseFinalizationSkipped;

    event Action<IPurchase>? SubscriptionStarted;
    event Action<ProductEventArgs>? SubscriptionEnded;
    event Action<IPurchase>? SubscriptionRenewed;

    IEnumerable<IProduct> Products { get; }
    IEnumerable<IPurchase> Purchases { get; }
    IInAppPurchasesProvider? DefaultProvider { get; }

    bool ProductsInitialized(string providerId);

    bool TestMode(string providerId);

    string? StoreCountryCode(string providerId);

    T? GetProvider<T>() where T : class, IInAppPurchasesProvider;

    IInAppPurchasesProvider? GetProvider(string providerId);

    IProduct? GetProduct(string productId);

    IProduct? GetProduct(string providerId, string productId);

    IPurchase? GetPurchase(string purchaseToken);

    void InitializeProducts();

    void RestorePurchases();

    void RestorePurchases(bool shouldConsume);

    void Purchase(string productId);

    void Purchase(string providerId, string productId);

    void Purchase(IProduct product);

    void Finalize(string purchaseToken);

    void Finalize(IPurchase purchase);
}
