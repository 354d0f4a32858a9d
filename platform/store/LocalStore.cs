using System.Globalization;
using Platform.Records;

namespace Platform.Store;

/// <summary>
/// A store that charges nothing: it sells what its listing names, and a purchase needs only to be confirmed on a sheet. As a
/// real store does, it reports a purchase again at the next connection until the buyer has answered it complete.
/// </summary>
public sealed class LocalStore : IStore
{
    private const decimal CentsPerUnit = 100;

    /// <summary>The purchases not yet answered complete: the store's product id by transaction id.</summary>
    private Dictionary<string, string> _unfinished = [];

    private readonly ServiceRecord<string> _record = new("store.json");

    private StoreListing? _listing;
    private IStoreListener? _listener;
    private bool _isSheetOpen;

    public Task Prepare(string environment) => MainThread.NextFrame();

    public void Connect(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        _listener = listener;
        _listing = Content.TryLoad<StoreListing>(StoreListing.ResourcePath);
        List<StoreProduct> onSale = [.. products.Where(product => product.IsEnabled).Select(PutOnSale).OfType<StoreProduct>()];
        if (onSale.Count == 0)
        {
            MainThread.Post(() => listener.OnStoreUnavailable(StoreFailure.NothingOnSale, "The listing names none of the products."));
            return;
        }

        MainThread.Post(() => listener.OnStoreReady(onSale));
        _unfinished = _record.Read();
        foreach (var (transactionId, storeId) in _unfinished)
        {
            if (onSale.Find(product => product.Definition.StoreId == storeId) is { } product)
                MainThread.Post(() => Report(product, transactionId));
        }
    }

    public void StartPurchase(StoreProduct product)
    {
        if (_listing is null)
            throw new InvalidOperationException("The store is not connected.");

        if (_isSheetOpen)
        {
            Refuse(product, PurchaseFailure.Busy, "Another purchase is under way");
            return;
        }

        _isSheetOpen = true;
        var title = _listing.Products[product.Definition.StoreId].Title;
        Scene.Instantiate(_listing.Sheet, null).Ask(title, product, isConfirmed => OnSheetAnswered(product, isConfirmed));
    }

    private StoreProduct? PutOnSale(ProductDefinition product)
    {
        if (_listing?.Products.GetValueOrDefault(product.StoreId) is not { } entry)
            return null;

        var price = entry.Cents / CentsPerUnit;
        return new StoreProduct(product, price, price.ToString("$0.00", CultureInfo.InvariantCulture));
    }

    /// <returns>False when the purchase could not be recorded: then nothing is bought, and the sheet stays open.</returns>
    private bool OnSheetAnswered(StoreProduct product, bool isConfirmed)
    {
        if (!isConfirmed)
        {
            _isSheetOpen = false;
            Refuse(product, PurchaseFailure.Cancelled, "The player closed the purchase sheet");
            return true;
        }

        // A purchase is confirmed only once it is on record, so that however the game ends it is reported until answered.
        var transactionId = Dice.NewGuid().ToString();
        _unfinished[transactionId] = product.Definition.StoreId;
        if (!_record.Write(_unfinished))
        {
            _unfinished.Remove(transactionId);
            return false;
        }

        _isSheetOpen = false;
        MainThread.Post(() => Report(product, transactionId));
        return true;
    }

    private void Report(StoreProduct product, string transactionId)
    {
        if (_listener?.OnPurchased(new Purchase(product, transactionId)) == PurchaseAnswer.Complete && _unfinished.Remove(transactionId))
            _record.Write(_unfinished);
    }

    private void Refuse(StoreProduct product, PurchaseFailure reason, string description) =>
        MainThread.Post(() => _listener?.OnPurchaseFailed(product, reason, description));
}
