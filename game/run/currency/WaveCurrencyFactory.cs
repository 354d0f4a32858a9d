/*
 * Lends chips to WaveCurrencyController and takes them back from WaveCurrencyEntry.Destroy. The
 * static methods work through _instance, so OnCreated must have run first to set it and build the
 * pool. After an outro the pool is trimmed towards its initial size.
 */
namespace Velmora.Core.WaveCurrency;

/// <summary>Pools the chips that enemies drop.</summary>
public sealed class WaveCurrencyFactory : Component
{
    private static WaveCurrencyFactory _instance = null!;

    [Authored, Required] private WaveCurrencyEntry _currencyPrefab = null!;
    [Authored, Required] private SceneObject _currencyParent = null!;

    /// <summary>Chips made up front, and kept between waves.</summary>
    [Authored] private int _initialPoolSize = 10;

    /// <summary>Whether more chips are made when the pool runs dry.</summary>
    [Authored] private bool _isDynamic = true;

    private ObjectPool<WaveCurrencyEntry> _currencyPool = null!;

    public static WaveCurrencyEntry? CreateCurrencyEntry(float x, float y, int currency, int experience)
    {
        // When the pool hands out nothing, the null tells CreateCurrency to leave this chip out of
        // its list.
        if (_instance._currencyPool.GetObject() is not { } entry)
            return null;

        // Until Init sets the stage to Lying the chip ignores contacts, so it is moved first and
        // cannot be gathered at its old place.
        entry.Position = new Vector2(x, y).WithDepthFromY();
        entry.Init(currency, experience);
        return entry;
    }

    public static void ReturnCurrencyEntry(WaveCurrencyEntry entry) => _instance._currencyPool.ReturnObject(entry);

    public static void TrimExcessEntry() => _instance._currencyPool.TrimExcess(_instance._initialPoolSize);

    protected override void OnCreated()
    {
        _instance ??= this;
        _currencyPool = new ObjectPool<WaveCurrencyEntry>(
            () => Scene.Instantiate(_currencyPrefab, _currencyParent),
            entry => entry.SetActive(true),
            entry => entry.SetActive(false),
            _initialPoolSize,
            _isDynamic);
        GameplayTransitions.OnOutroCompleted += TrimExcessEntry;
    }
}
