namespace Velmora.Core.Offers;

/// <summary>Prices and grants rerolls of the offers on screen. Paid ones get dearer with each use and each completed wave.</summary>
public static class RerollController
{
    private const int DefaultRerollPrice = 2;

    private static int _currentRerollCounter = 1;

    // Subscribing on first use puts this after the handler that opens the level-up screen, which therefore hears the price.
    static RerollController() => GameplayTransitions.OnOutroCompleted += OnOutroCompleted;

    public static event Action<int>? OnRerollPriceChanged;

    /// <summary>Raised with whether the reroll was granted and whether an ad paid for it.</summary>
    public static event Action<bool, bool>? OnRerollAttempt;

    public static int RerollPrice { get; set; }

    public static int GetRerrolPrice() => WaveController.CurrentWaveIndex * _currentRerollCounter * DefaultRerollPrice;

    public static bool CanReroll() => WaveCurrencyController.IsEnoughCurrency(RerollPrice);

    public static void UpdateRerollPrice()
    {
        RerollPrice = GetRerrolPrice();
        OnRerollPriceChanged?.Invoke(RerollPrice);
    }

    public static void Reset()
    {
        _currentRerollCounter = 1;
        RerollPrice = DefaultRerollPrice;
    }

    public static void TryReroll(bool isAd, AdUnitType adUnitType)
    {
        EngineLog.Info($"[RerollController] Trying to Reroll. IsAd: {isAd}");
        if (isAd)
            AdsManager.ShowAd(adUnitType, () => OnRerollAttempt?.Invoke(true, true));
        else if (CanReroll())
            PayForReroll();
        else
            RefuseReroll();
    }

    private static void PayForReroll()
    {
        OnRerollAttempt?.Invoke(true, false);
        WaveCurrencyController.SpendCurrency(RerollPrice);
        _currentRerollCounter++;
        UpdateRerollPrice();
    }

    private static void RefuseReroll()
    {
        EngineLog.Warning("[RerollController] Can't Reroll. IsAd: False");
        OnRerollAttempt?.Invoke(false, false);
    }

    private static void OnOutroCompleted()
    {
        _currentRerollCounter = 1;
        UpdateRerollPrice();
    }
}
