namespace Halvex.Metadata;

/// <summary>Answers from the configuration and the device's locale.</summary>
[RequiredServices]
public sealed class ApplicationMetadataService : CoreService, IApplicationMetadataService
{
    private ApplicationMetadataConfigNode _configNode = new();

    public string? StoreApplicationIdentifier { get; private set; }

    private LocalizedPrivacyPolicyUrls? Localized => _configNode.localizedUrls?.Find(entry =>
        entry.isoLanguageCode == SystemLocaleProvider.CultureInfo.TwoLetterISOLanguageName.ToLowerInvariant());

    public string? GetPrivacyPolicyUrl(bool shouldGetMobileView = false) =>
        InLayout(Localized is { } entry ? entry.privacyPolicyUrl : _configNode.privacyPolicyUrl, shouldGetMobileView);

    public string? GetTermsOfServiceUrl(bool shouldGetMobileView = false) =>
        InLayout(Localized is { } entry ? entry.termsOfServiceUrl : _configNode.termsOfServiceUrl, shouldGetMobileView);

    protected override void Initialize()
    {
        StoreApplicationIdentifier = App.Identifier;
        _configNode = Core.Config.GetConfigNode<ApplicationMetadataConfigNode>(ApplicationMetadataConfigNode.DefaultConfigKey);
    }

    protected override void Deinitialize()
    {
    }

    private static string? InLayout(string? url, bool isMobile) => isMobile ? url + "?layout=mobile" : url;
}
