namespace Platform.Store;

/// <summary>Sells products for money. Every answer comes on a later frame, on the main thread.</summary>
public interface IStore
{
    /// <summary>Starts the services that the store rests on; it must have finished before <see cref="Connect"/>.</summary>
    Task Prepare(string environment);

    void Connect(IReadOnlyList<ProductDefinition> products, IStoreListener listener);

    void StartPurchase(StoreProduct product);
}
