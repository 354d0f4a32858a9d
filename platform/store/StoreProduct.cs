namespace Platform.Store;

/// <summary>A product on sale, with its price in the buyer's currency.</summary>
public sealed record StoreProduct(ProductDefinition Definition, decimal Price, string? PriceText);

/// <summary>A product as the game registers it.</summary>
public sealed record ProductDefinition(
    string Id, string StoreId, ProductType Type, bool IsEnabled, IReadOnlyList<PayoutDefinition> Payouts);

/// <summary>One thing that a product gives. The store passes it on unread.</summary>
public sealed record PayoutDefinition(PayoutType Type, string Subtype, double Quantity, string Data);

/// <summary>How often a product can be bought. Catalogues hold these numbers.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>The kind of a payout. Catalogues hold these names.</summary>
public enum PayoutType
{
    Other,
    Currency,
    Item,
    Resource,
}
