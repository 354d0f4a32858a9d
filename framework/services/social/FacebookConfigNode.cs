using Halvex.StoreVariants;

namespace Halvex.Facebook.Configuration;

/// <summary>The settings of the social network.</summary>
public sealed class FacebookConfigNode : ConfigNode, IPelsdkConfigurationImportingConfigNode
{
    public const string DefaultConfigKey = "facebook";

    [ImportedId("facebook_app_id")] public string? appId;
    [ImportedId("facebook_display_name")] public string? displayName;
    [ImportedId("facebook_client_token_id")] public string? clientToken;

    /// <summary>Starts the network's service as soon as the advertising identifier's consent is known.</summary>
    public bool initializeAutomatically = true;

    /// <summary>Sets a cookie by which a server can check the login.</summary>
    public bool cookie = true;

    /// <summary>Restores a stored login that is still valid.</summary>
    public bool status = true;

    /// <summary>Parses page markup, on the web.</summary>
    public bool xfbml;

    /// <summary>Has the build declare what sharing needs.</summary>
    public bool enableContentProvider = true;

    public override string Key => DefaultConfigKey;

    public bool ImportConfigurationFromPelsdk(IPelsdkConfigurationImporter importer) =>
        importer.TryImport(this, "Facebook_displayName", text => displayName = text)
        && importer.TryImport(this, "Facebook_appId", text => appId = text);
}
