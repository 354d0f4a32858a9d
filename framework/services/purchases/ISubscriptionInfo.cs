namespace Halvex.InAppPurchases;

/// <summary>The standing of a subscription.</summary>
public interface ISubscriptionInfo
{
    bool Live { get; }
    bool Active { get; }
    DateTime ExpiryDate { get; }
    SubscriptionState State { get; }
}

/// <summary>Whether a subscription is being paid for.</summary>
public enum SubscriptionState
{
    Inactive,
    Active,
    FreeTrial,
    OnHold,
    GracePeriod,
}
