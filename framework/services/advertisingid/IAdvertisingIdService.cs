using Halvex.Privacy;

namespace Halvex.AdvertisingId;

/// <summary>Knows the device's advertising identifier, and whether it may be used.</summary>
[ServiceIdentifyingType]
public interface IAdvertisingIdService : ICoreService
{
    event Action<ConsentStatus>? ConsentStatusChanged;

    /// <summary>Asks the device anew; callers that overlap share one answer.</summary>
    Task<AdvertisingIdInfo> GetAdvertisingIdInfoAsync();

    ConsentStatus GetCachedConsentStatus();
}

/// <summary>One answer of the device.</summary>
public sealed class AdvertisingIdInfo
{
    public bool IsSupported { get; init; }
    public string? Id { get; init; }
    public ConsentStatus ConsentStatus { get; init; }
    public string? ErrorMessage { get; init; }
}

/// <summary>What a development stand-in for the device would answer. The services on a phone do not read it.</summary>
public sealed class AdvertisingIdConfigNode : ConfigNode
{
    public const string DefaultConfigKey = "advertising_id";

    public bool maskAdvertisingIdConsentValueWhenNotRequired = true;
    public ConsentStatus editorAdvertisingIdConsentStatus = ConsentStatus.Granted;
    [DontSerializeToConfig] public string editorAdvertisingId = Dice.NewGuid().ToString();

    public override string Key => DefaultConfigKey;
}
