namespace Halvex.BusinessLogic.Configuration;

/// <summary>The amounts at which a lifetime revenue is announced.</summary>
public sealed class ThresholdCalculatorConfiguration
{
    /// <summary>Dollars, in the order they are to be passed. The first is the starting point and is never announced.</summary>
    public List<float>? thresholds;

    /// <summary>While this is off, amounts are passed in silence and are not announced later.</summary>
    public bool eventsEnabled = true;

    /// <summary>Sorts the amounts and makes them start at 0.</summary>
    public void Validate()
    {
        (thresholds ??= []).Sort();
        if (thresholds is not [0, ..])
            thresholds.Insert(0, 0);
    }
}
