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

    /// <param name="asker">
    /// For an ad, the one that the video's close answers in place of <see cref="OnRerollAttempt"/>, so that no other screen rerolls.
    /// </param>
    /// <returns>For an ad, the ask for the video; otherwise none.</returns>
    public static AdRequest? TryReroll(bool isAd, AdUnitType adUnitType, Action<bool, bool>? asker = null)
    {
        EngineLog.Info($"[RerollController] Trying to Reroll. IsAd: {isAd}");
        if (isAd)
            return AdsManager.ShowAd(adUnitType, () => RerollForAd(adUnitType, asker));

        if (CanReroll())
            PayForReroll();
        else
            RefuseReroll();
        return null;
    }

    private static void RerollForAd(AdUnitType adUnitType, Action<bool, bool>? asker)
    {
        EngineLog.Info($"[RerollController] Rerolled for an ad. Placement: {adUnitType}");
        (asker ?? OnRerollAttempt)?.Invoke(true, true);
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
