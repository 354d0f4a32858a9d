namespace Halvex.Metadata;

/// <summary>The application's identity in the store, and its legal addresses in the device's language.</summary>
[ServiceIdentifyingType]
public interface IApplicationMetadataService : ICoreService
{
    string? StoreApplicationIdentifier { get; }

    string? GetPrivacyPolicyUrl(bool shouldGetMobileView = false);

    string? GetTermsOfServiceUrl(bool shouldGetMobileView = false);
}
