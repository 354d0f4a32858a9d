namespace Platform.Store;

/// <summary>Hears the store's answers.</summary>
public interface IStoreListener
{
    void OnStoreReady(IReadOnlyList<StoreProduct> products);

    void OnStoreUnavailable(StoreFailure reason, string? message);

    /// <summary>May also report a purchase of an earlier launch that was never answered as complete.</summary>
    PurchaseAnswer OnPurchased(Purchase purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason, string? description);
}

/// <summary>A product that has been paid for.</summary>
public sealed record Purchase(StoreProduct Product, string TransactionId);

/// <summary>Whether the buyer has been given what was bought.</summary>
public enum PurchaseAnswer
{
    Complete,
    Pending,
}

/// <summary>Why the store cannot be used.</summary>
public enum StoreFailure
{
    Unreachable,
    NothingOnSale,
}

/// <summary>Why nothing was bought.</summary>
public enum PurchaseFailure
{
    Cancelled,
    Busy,
    Declined,
}
