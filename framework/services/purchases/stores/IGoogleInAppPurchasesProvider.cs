namespace Halvex.InAppPurchases;

/// <summary>The provider of one store.</summary>
public interface IGoogleInAppPurchasesProvider : IInAppPurchasesProvider
{
    const string ProviderId = "androidGooglePlayStore";

    void PurchaseSubscription(string productId, string offerId);
}

/// <summary>What this store adds to a purchase.</summary>
public interface IGooglePlayStorePurchase : IPurchase
{
    string OriginalJson { get; }
    string Signature { get; }
    string OrderId { get; }
    int Quantity { get; }
}

/// <summary>What this store says about a failure.</summary>
public interface IGooglePlayStoreFailedPurchase : IFailedPurchase
{
    int BillingResponseCode { get; }
    string BillingResponse { get; }
    string DebugMessage { get; }
}

/// <summary>A product with the plans under which it can be subscribed to.</summary>
public interface IGoogleProduct : IProduct
{
    IReadOnlyList<IGoogleSubscriptionBasePlan> SubscriptionBasePlans { get; }
}

/// <summary>One plan of a subscription.</summary>
public interface IGoogleSubscriptionBasePlan
{
    string BasePlanId { get; }
    IEnumerable<IGoogleSubscriptionOffer> Offers { get; }
}

/// <summary>One price of a plan.</summary>
public interface IGoogleSubscriptionOffer
{
    string OfferId { get; }
    string StoreBasePlanId { get; }
    string StoreOfferId { get; }
    IEnumerable<string> OfferTags { get; }
    string Price { get; }
    string TrimmedPrice { get; }
    double PriceAmount { get; }
    string CurrencyCode { get; }
}
