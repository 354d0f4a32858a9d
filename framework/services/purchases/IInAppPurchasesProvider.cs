namespace Halvex.InAppPurchases;

/// <summary>One store.</summary>
public interface IInAppPurchasesProvider
{
    string Id { get; }
    string StoreCountryCode { get; }
}

/// <summary>A store for development, which charges nothing.</summary>
public interface IDummyInAppPurchasesProvider : IInAppPurchasesProvider
{
    const string ProviderId = "dummy";
}
