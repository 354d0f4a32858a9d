namespace Halvex.Firebase.Configuration;

/// <summary>Push settings for the build tools; nothing reads them at run time.</summary>
public sealed class FirebaseCloudMessagingConfigNode : ConfigNode, IPelsdkConfigurationImportingConfigNode
{
    public const string DefaultConfigKey = "firebase";

    public bool pushManual;
    public bool developmentForApsEnvironment;
    public bool requestPermissionOnStart = true;

    public override string Key => DefaultConfigKey;

    public bool ImportConfigurationFromPelsdk(IPelsdkConfigurationImporter importer) =>
        importer.TryImport(this, "push_manual", text => pushManual = bool.Parse(text));
}
