using static Velmora.Core.Countable.CountableItemType;

namespace Velmora.Core.Countable;

/// <summary>The player's persistent balances. None is ever negative, and every change is saved before it returns.</summary>
public static class MetaCurrencyController
{
    private static readonly Dictionary<CountableItemType, Action<int>?> _callbacks = [];

    // No entry is ever removed, so the map keeps the order of the kinds.
    private static Dictionary<CountableItemType, int> _currencies = [];

    /// <summary>Raised after every change of any balance, and once after loading.</summary>
    public static event Action? OnMetaCurrencyChanged;

    public static void Init()
    {
        var saved = SaveDataController.LoadCurrencies();
        _currencies = Enum.GetValues<CountableItemType>()
            .Where(kind => kind is not (None or RandomItemToken or BuildingLevelUpgrade or ItemUnlockToken))
            .ToDictionary(kind => kind, kind => Math.Max(0, saved.GetValueOrDefault(kind)));
        _callbacks.Clear();
        OnMetaCurrencyChanged?.Invoke();
    }

    public static int GetCurrency(CountableItemType type)
    {
        if (!_currencies.TryGetValue(type, out var balance))
            EngineLog.Warning(NoBalance(type));
        return balance;
    }

    public static bool IsEnoughCurrency(CountableItemType type, int value)
    {
        if (_currencies.TryGetValue(type, out var balance))
            return balance >= value;
        EngineLog.Error(NoBalance(type));
        return false;
    }

    public static bool IsEnoughCurrency(CountableItem item) => IsEnoughCurrency(item.CountableType, item.Amount);

    /// <summary>The first kind that the balances do not cover, with all that the price asks of it; null when it can be paid.</summary>
    public static CountableItem? FindShortfall(IEnumerable<CountableItem> price) =>
        CountableItem.SumPerKind(price).FirstOrDefault(total => !IsEnoughCurrency(total));

    public static void SetCurrency(CountableItemType type, int value)
    {
        if (_currencies.TryGetValue(type, out var balance) && balance == value)
        {
            EngineLog.Warning($"[MetaCurrencyController] Currency of type: {type} is already equal to: {value}");
            return;
        }

        balance = _currencies[type] = Math.Max(0, value);
        _callbacks.GetValueOrDefault(type)?.Invoke(balance);
        OnMetaCurrencyChanged?.Invoke();
        SaveCurrencies();
    }

    public static void AddCurrency(CountableItemType type, int value) =>
        SetCurrency(type, int.CreateSaturating((long)GetCurrency(type) + value));

    public static void AddCurrency(CountableItem item) => AddCurrency(item.CountableType, item.Amount);

    public static void AddCurrency(IEnumerable<CountableItem> items)
    {
        foreach (var item in items)
            AddCurrency(item);
    }

    /// <param name="isSpent">False, and nothing changes, when the balance is short.</param>
    public static void SpendCurrency(CountableItemType type, int value, out bool isSpent)
    {
        isSpent = IsEnoughCurrency(type, value);
        if (isSpent)
            SetCurrency(type, _currencies[type] - value);
    }

    public static void SpendCurrency(CountableItem item, out bool isSpent) => SpendCurrency(item.CountableType, item.Amount, out isSpent);

    /// <summary>Has the callback told each new balance of a kind.</summary>
    public static void Subscribe(CountableItemType type, Action<int> callback) =>
        _callbacks[type] = _callbacks.GetValueOrDefault(type) + callback;

    public static void Unsubscribe(CountableItemType type, Action<int> callback) =>
        _callbacks[type] = _callbacks.GetValueOrDefault(type) - callback;

    public static void SaveCurrencies() => SaveDataController.SaveCurrencies(_currencies);

    /// <summary>The balances of the scraps and building materials, empty ones included.</summary>
    public static List<CountableItem> GetScrapCountableItems() =>
    [
        .. _currencies
            .Where(balance => balance.Key is not (None or Soft or Hard or ArcaneDust or UserLevel or Experience or FpvDrone))
            .Select(balance => new CountableItem(balance.Key, balance.Value)),
    ];

    private static string NoBalance(CountableItemType type) => $"There's no currency of type: {type}";
}
