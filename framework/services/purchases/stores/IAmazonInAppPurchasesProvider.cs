namespace Halvex.InAppPurchases;

/// <summary>The provider of one store.</summary>
public interface IAmazonInAppPurchasesProvider : IInAppPurchasesProvider
{
    const string ProviderId = "androidAmazonAppstore";
}

/// <summary>What this store adds to a purchase.</summary>
public interface IAmazonAppstoreStorePurchase : IReceiptPurchase;

/// <summary>What this store says about a failure.</summary>
public interface IAmazonAppstoreFailedPurchase : IFailedPurchase;
