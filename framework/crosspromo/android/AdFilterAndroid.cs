using Platform;

namespace Halvex.CrossPromo.Android;

/// <summary>Counts a game as installed when the device can launch it, or when it was added here.</summary>
public sealed class AdFilterAndroid : IAdFilter
{
    private readonly HashSet<(string? BundleId, string? NumericId)> _additionalFilter = [];

    public void Initialize()
    {
    }

    public void Deinitialize()
    {
    }

    /// <summary>Always false: the service asks <see cref="IsTargetAppNotInstalled"/> instead.</summary>
    public bool CanShowAd(IAdFilterArgs args) => false;

    public string? GetIosSchema(IAdFilterArgs args) => null;

    public bool IsTargetAppNotInstalled(IAdFilterArgs args)
    {
        try
        {
            var isInstalled = Phone.Apps.IsInstalled(args.BundleId ?? "");
            Log.Info(() => $"AdFilter {Json.SerializeToString(args)} isInstalled={isInstalled}");
            return !isInstalled && !_additionalFilter.Contains((args.BundleId, args.NumericId));
        }
        catch (Exception error)
        {
            Log.WarningFormat(
                "Caught exception in {0} while attempting to check if an app is installed! Exception {1}", nameof(AdFilterAndroid), error);
            return true;
        }
    }

    public void AddToFilter(IAdFilterArgs args) => _additionalFilter.Add((args.BundleId, args.NumericId));
}
