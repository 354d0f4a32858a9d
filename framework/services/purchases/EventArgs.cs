namespace Halvex.InAppPurchases;

/// <summary>Names the store that an event is about.</summary>
public record EventArgs(string ProviderId);

/// <summary>Names the product that an event is about.</summary>
public sealed record ProductEventArgs(string ProviderId, string ProductId) : EventArgs(ProviderId);

/// <summary>Names the purchase that an event is about.</summary>
public sealed record PurchaseEventArgs(string ProviderId, string PurchaseToken) : EventArgs(ProviderId);

/// <summary>Names both a product and its purchase.</summary>
public sealed record ProductPurchaseEventArgs(string ProviderId, string ProductId, string PurchaseToken) : EventArgs(ProviderId);
