using System.Globalization;

namespace Halvex.BusinessLogic;

/// <summary>All the dollars of one kind that this install has earned. An unreadable stored amount counts as none.</summary>
public sealed class LifetimeRevenue
{
    private readonly string _prefsKey;

    public LifetimeRevenue(string prefsKey)
    {
        _prefsKey = prefsKey;
        GetLifetimeRevenue();
    }

    public double Revenue { get; private set; }

    /// <summary>Reads an amount written with a decimal point, forgiving blanks, signs and group separators.</summary>
    public static double? ParseAmount(string? text) =>
        double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var amount) && double.IsFinite(amount) ? amount : null;

    public void Increase(double revenue)
    {
        // Stored, it would read back as nothing and wipe out all that was earned before.
        if (!double.IsFinite(revenue))
            return;

        Revenue += revenue;
        SaveLifetimeRevenue();
    }

    public void GetLifetimeRevenue() => Revenue = ParseAmount(Preferences.GetString(_prefsKey)) ?? 0;

    public void SaveLifetimeRevenue() => Preferences.SetString(_prefsKey, Revenue.ToString("G15", CultureInfo.InvariantCulture));
}
