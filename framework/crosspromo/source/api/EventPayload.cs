namespace Halvex.CrossPromo.WaterfallSource;

/// <summary>Says which device and which game a report comes from.</summary>
public class PayloadBase
{
    public string? idfa;
    public string? idfv;
    public string? appId;
}

/// <summary>The server's form for reporting something that happened to an ad.</summary>
public sealed class EventPayload : PayloadBase
{
    public string? eventType;
    public string? adUnitType;
    public string? promotedAppName;
    public string? promotedAppId;
    public string? promotedAppType;
    public string? clickTrackingUrl;
    public string? assetUrl;
}
