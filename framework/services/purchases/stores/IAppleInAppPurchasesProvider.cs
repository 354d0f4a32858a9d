namespace Halvex.InAppPurchases;

/// <summary>The provider of one store.</summary>
public interface IAppleInAppPurchasesProvider : IInAppPurchasesProvider
{
    const string ProviderId = "appleStoreKit1";
}

/// <summary>What this store adds to a purchase.</summary>
public interface IApplePurchase : IPurchase
{
    string OriginalPurchaseToken { get; }
    string Receipt { get; }
}

/// <summary>What this store says about a failure.</summary>
public interface IAppleFailedPurchase : IPurchase
{
    int StoreKitErrorCode { get; }
    string Description { get; }
}
