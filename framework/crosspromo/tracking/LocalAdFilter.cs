using Platform;

namespace Halvex.CrossPromo;

/// <summary>Asks the device and nothing more. It serves where a platform brings no filter of its own.</summary>
public sealed class LocalAdFilter : IAdFilter
{
    public void Initialize()
    {
    }

    public void Deinitialize()
    {
    }

    public bool CanShowAd(IAdFilterArgs args) => IsTargetAppNotInstalled(args);

    public string? GetIosSchema(IAdFilterArgs args) => "zintara" + args.NumericId;

    public bool IsTargetAppNotInstalled(IAdFilterArgs args)
    {
        try
        {
            return !Phone.Apps.IsInstalled(args.BundleId ?? "");
        }
        catch (Exception)
        {
            return true;
        }
    }

    public void AddToFilter(IAdFilterArgs args) => throw new NotImplementedException("This filter keeps no list of its own.");
}
