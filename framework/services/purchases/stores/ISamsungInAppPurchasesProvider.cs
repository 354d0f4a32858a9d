namespace Halvex.InAppPurchases;

/// <summary>The provider of one store.</summary>
public interface ISamsungInAppPurchasesProvider : IInAppPurchasesProvider
{
    const string ProviderId = "androidSamsungGalaxyStore";
}

/// <summary>What this store adds to a purchase.</summary>
public interface ISamsungGalaxyStorePurchase : IPurchase
{
    string OriginalJson { get; }
    string Signature { get; }
    string OrderId { get; }
    string VerifyUrl { get; }
}

/// <summary>What this store says about a failure.</summary>
public interface ISamsungGalaxyStoreFailedPurchase : IFailedPurchase
{
    string ErrorString { get; }
    string ErrorDetailsString { get; }
    string ExtraString { get; }
}
