namespace Velmora.Core.WaveCurrency;

/// <summary>
/// The chips of a run: enemies drop them, the player gathers them and the shop takes them. A chip left lying when a wave is won
/// becomes a charge that doubles a later one.
/// </summary>
public static class WaveCurrencyController
{
    private const float DropScatter = 0.8f;

    private static readonly List<WaveCurrencyEntry> _waveCurrencyEntries = [];
    private static int _doubleCurrencyAmount;
    private static int _waveCollectedCurrency;
    private static bool _shouldSpawnCurrency;
    private static bool _forceCurrencyDisabled;

    static WaveCurrencyController()
    {
        EntitiesController.OnEnemyDeath += OnEnemyDeath;
        WaveController.OnWaveStarted += OnWaveStart;
        WaveController.OnWaveCompleted += OnWaveComplete;
    }

    /// <summary>Raised with the new balance.</summary>
    public static event Action<int>? OnCurrencyValueChanged;

    /// <summary>Raised with the number of double charges left.</summary>
    public static event Action<int>? OnDoubleCurrencyValueChanged;

    public static int CurrentCurrencyAmount { get; private set; }

    /// <summary>The chips that have been dropped and not yet collected.</summary>
    public static IReadOnlyList<WaveCurrencyEntry> Entries => _waveCurrencyEntries;

    public static bool IsEnoughCurrency(int price) => CurrentCurrencyAmount >= price;

    public static void AddCurrency(int amount) => SetBalance(CurrentCurrencyAmount + amount);

    public static void SpendCurrency(int amount)
    {
        if (IsEnoughCurrency(amount))
            SetBalance(CurrentCurrencyAmount - amount);
        else
            EngineLog.Error("[WCS] Attempt to spend more currency than existing");
    }

    public static void ResetCurrency()
    {
        SetBalance(0);
        SetCharges(0);
    }

    public static void SetForceCurrencyDisabled(bool isDisabled) => _forceCurrencyDisabled = isDisabled;

    /// <summary>The bonus that the player's collection stat earns on what this wave brought in. The shop credits it.</summary>
    public static int GetCurrencyCollection()
    {
        var percent = (int)EntitiesController.Player.GetStat(StatType.Collection).GetValue();
        return Maths.Round(percent * (float)_waveCollectedCurrency / 100f);
    }

    public static void CreateCurrency(float x, float y, int currency, int experience)
    {
        if (WaveCurrencyFactory.CreateCurrencyEntry(x, y, currency, experience) is { } entry)
            _waveCurrencyEntries.Add(entry);
    }

    /// <summary>Takes every chip off the ground, as a double charge each or for nothing.</summary>
    public static void ClearExistingCurrency(bool countDouble)
    {
        foreach (var entry in _waveCurrencyEntries)
        {
            if (countDouble)
                entry.MoveToDoubleAnchor(AddCharge);
            else
                entry.Destroy();
        }

        _waveCurrencyEntries.Clear();
    }

    internal static void OnEntryPickup(WaveCurrencyEntry entry)
    {
        var amount = entry.Currency;
        if (_doubleCurrencyAmount > 0)
        {
            amount *= 2;
            SetCharges(_doubleCurrencyAmount - 1);
        }

        AddCurrency(amount);
        _waveCollectedCurrency += amount;
        if (TutorialManager.IsExpirienseUnlocked)
            EntitiesController.Player.ExperienceProcessor.AddXP(entry.Experience);

        _waveCurrencyEntries.Remove(entry);
    }

    private static void OnEnemyDeath(Entity entity, IDamageSource? source)
    {
        if (!_shouldSpawnCurrency || _forceCurrencyDisabled || !TutorialManager.IsTutorialIntroBattleCompleted())
            return;

        var chips = (int)entity.GetStat(StatType.Currency).GetValue();
        var experience = (int)entity.GetStat(StatType.Experience).GetValue();
        for (var i = 0; i < chips; i++)
        {
            var point = CoordUtil.GetRandomPositionAroundPoint(entity.Owner.Position2D, Dice.Range(0f, DropScatter), 0f);
            CreateCurrency(point.X, point.Y, 1, experience / chips);
        }
    }

    private static void OnWaveStart()
    {
        EngineLog.Info("OnWaveStarted WaveCurrencyCtrl");
        _waveCollectedCurrency = 0;
        _shouldSpawnCurrency = true;
        ClearExistingCurrency(countDouble: false);
    }

    private static void OnWaveComplete()
    {
        EngineLog.Info("OnWaveFinish WaveCurrencyCtrl");
        _shouldSpawnCurrency = false;
        ClearExistingCurrency(countDouble: true);
    }

    private static void AddCharge() => SetCharges(_doubleCurrencyAmount + 1);

    private static void SetBalance(int balance)
    {
        CurrentCurrencyAmount = balance;
        OnCurrencyValueChanged?.Invoke(balance);
    }

    private static void SetCharges(int charges)
    {
        _doubleCurrencyAmount = charges;
        OnDoubleCurrencyValueChanged?.Invoke(charges);
    }
}
