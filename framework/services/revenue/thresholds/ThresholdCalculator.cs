/*
 * Keeps one index into a list of amounts and moves it forward as the lifetime revenue grows.
 * Construction and a new configuration place the index silently, so amounts already covered by the
 * stored revenue are not announced again. CalculateThreshold announces only what has been passed
 * since, so its caller has to raise the revenue first.
 */
using Halvex.BusinessLogic.Configuration;

namespace Halvex.BusinessLogic;

/// <summary>Follows a lifetime revenue along a list of amounts, announcing each up to the first that is not yet reached.</summary>
public sealed class ThresholdCalculator
{
    private readonly LifetimeRevenue _lifetimeRevenue;
    private ThresholdCalculatorConfiguration _configuration;
    private int _passedIndex;

    public ThresholdCalculator(LifetimeRevenue lifetimeRevenue, ThresholdCalculatorConfiguration? configuration)
    {
        _lifetimeRevenue = lifetimeRevenue;
        _configuration = configuration ?? new ThresholdCalculatorConfiguration();
        CalculateActualThreshold();
    }

    /// <summary>The last amount passed.</summary>
    public float ActualThreshold => _configuration.thresholds?.ElementAtOrDefault(_passedIndex) ?? 0;

    /// <summary>
    /// The flag lives in the configuration object in use, so UpdateConfiguration replaces it
    /// together with the amounts.
    /// </summary>
    public bool EventsEnabled
    {
        get => _configuration.eventsEnabled;
        set => _configuration.eventsEnabled = value;
    }

    public void UpdateConfiguration(ThresholdCalculatorConfiguration configuration)
    {
        _configuration = configuration;
        CalculateActualThreshold();
    }

    /// <summary>
    /// With amounts 0, 1, 5 and 10 and a revenue that goes from 0.5 to 6, this announces 1, then 5,
    /// and stops before 10.
    /// </summary>
    public void CalculateThreshold(Action<float>? thresholdReached)
    {
        while (IsReached(_passedIndex + 1))
        {
            // Moves before the call, because ActualThreshold reads the amount at this index.
            _passedIndex++;
            if (EventsEnabled)
                thresholdReached?.Invoke(ActualThreshold);
        }
    }

    /// <summary>Catches up with the revenue without announcing anything.</summary>
    public void CalculateActualThreshold()
    {
        for (var index = 0; IsReached(index); index++)
            _passedIndex = index;
    }

    private bool IsReached(int index) =>
        _configuration.thresholds is { } amounts && index < amounts.Count && _lifetimeRevenue.Revenue >= amounts[index];
}
