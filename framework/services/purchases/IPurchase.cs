namespace Halvex.InAppPurchases;

/// <summary>One purchase, at whatever stage it is.</summary>
public interface IPurchase
{
    IInAppPurchasesProvider Provider { get; }
    PurchaseState State { get; }
    IProduct Product { get; }
    string Token { get; }
    DateTime Date { get; }
    bool Restored { get; }

    /// <summary>The price as a number in invariant form.</summary>
    string BaseCost { get; }

    bool Sandboxed { get; }
    ISubscriptionInfo? SubscriptionInfo { get; }
    bool Consumed { get; }
    bool Finalized { get; }
    PurchaseFailureReason FailureReason { get; }
}

/// <summary>How far a purchase has come.</summary>
public enum PurchaseState
{
    Unspecified,
    Succeeded,
    Failed,
    Pending,
}

/// <summary>Why a purchase failed.</summary>
public enum PurchaseFailureReason
{
    None,
    PurchasingUnavailable,
    ProductNotConfigured,
    AlreadyOwned,
    UserCancelled,
    ValidationFailed,
    ConsumeFailed,
}
