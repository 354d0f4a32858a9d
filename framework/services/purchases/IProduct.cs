namespace Halvex.InAppPurchases;

/// <summary>Something that a store sells.</summary>
public interface IProduct
{
    IInAppPurchasesProvider Provider { get; }
    string Id { get; }
    string StoreId { get; }
    bool Initialized { get; }
    string Price { get; }
    string TrimmedPrice { get; }
    double PriceAmount { get; }
    string CurrencyCode { get; }
    ProductType Type { get; }
    string OriginalJson { get; }
}

/// <summary>How a product is owned.</summary>
public enum ProductType
{
    None,
    Consumable,
    NonConsumable,
    Subscription,
}
