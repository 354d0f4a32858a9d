namespace Halvex.Metadata;

/// <summary>The application's legal addresses, and a few values that only the authoring tools keep.</summary>
public sealed class ApplicationMetadataConfigNode : ConfigNode
{
    public const string DefaultConfigKey = "core_applicationMetadata";

    private const string ReportEndpoint = "https://reports.attribution.invalid/";

    private static readonly string[] FormerReportEndpoints = ["https://reports.zintara.invalid/", "https://attribution.zintara.invalid/"];

    public string? termsOfServiceUrl;
    public string? privacyPolicyUrl;

    /// <summary>Take the place of the two above on a device in their language.</summary>
    public List<LocalizedPrivacyPolicyUrls>? localizedUrls = [];

    [DontSerializeToConfig] public int companyIndex;
    [DontSerializeToConfig] public bool useCustomUrls;
    [DontSerializeToConfig] public string advertisingAttributionReportEndpoint = ReportEndpoint;
    [DontSerializeToConfig] public string? appStoreId;

    public override string Key => DefaultConfigKey;

    /// <summary>Moves a node that still names one of the publisher's own report endpoints on; true when it did.</summary>
    public bool UpgradeVersion()
    {
        if (!FormerReportEndpoints.Contains(advertisingAttributionReportEndpoint))
            return false;

        advertisingAttributionReportEndpoint = ReportEndpoint;
        return true;
    }
}

/// <summary>The legal addresses for one language.</summary>
public sealed class LocalizedPrivacyPolicyUrls
{
    /// <summary>Two lower-case letters.</summary>
    public string? isoLanguageCode;
    public string? privacyPolicyUrl;
    public string? termsOfServiceUrl;
}
