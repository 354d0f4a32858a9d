namespace Halvex.CrossPromo;

/// <summary>Tells which promoted games the player has already. The first implementation that is found serves.</summary>
public interface IAdFilter
{
    void Initialize();

    void Deinitialize();

    bool CanShowAd(IAdFilterArgs args);

    string? GetIosSchema(IAdFilterArgs args);

    /// <summary>True also when it cannot be found out.</summary>
    bool IsTargetAppNotInstalled(IAdFilterArgs args);

    /// <summary>Has a game count as installed.</summary>
    void AddToFilter(IAdFilterArgs args);
}

/// <summary>Names a promoted game.</summary>
public interface IAdFilterArgs
{
    string? BundleId { get; }
    string? NumericId { get; }
}

/// <summary>Two are equal when they name the same game, whatever else they carry.</summary>
public record struct AdFilterArgs : IAdFilterArgs
{
    private const int HashFactor = 19343;

    public string? bundleId;
    public string? numericId;
    public string? advertisingIdentifier;
    public string? idfv;
    public string? name;

    public readonly string? BundleId => bundleId;
    public readonly string? NumericId => numericId;

    public static AdFilterArgs For(string? appId, string? name = null) => new() { bundleId = appId, numericId = appId, name = name };

    public readonly bool Equals(AdFilterArgs other) => bundleId == other.bundleId && numericId == other.numericId;

    public override readonly int GetHashCode() => unchecked((bundleId ?? "").GetHashCode() * (numericId ?? "").GetHashCode() * HashFactor);
}
