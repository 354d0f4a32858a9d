namespace Halvex.InAppPurchases;

/// <summary>A purchase in a store that issues receipts by user.</summary>
public interface IReceiptPurchase : IPurchase
{
    string OriginalJson { get; }
    string Signature { get; }
    string OrderId { get; }
    string UserId { get; }
    string ReceiptId { get; }
}

/// <summary>What every store on Android says about a failure.</summary>
public interface IFailedPurchase : IPurchase
{
    string Error { get; }
    int ErrorCode { get; }
    string ErrorMessage { get; }
}
