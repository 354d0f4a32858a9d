namespace Halvex.InAppPurchases;

/// <summary>The provider of one store.</summary>
public interface IXiaomiInAppPurchasesProvider : IInAppPurchasesProvider
{
    const string ProviderId = "androidXiaomiMiAppMall";
}

/// <summary>What this store adds to a purchase.</summary>
public interface IXiaomiMiAppMallPurchase : IReceiptPurchase;

/// <summary>What this store says about a failure.</summary>
public interface IXiaomiMiAppMallFailedPurchase : IFailedPurchase;
