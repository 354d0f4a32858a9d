namespace Halvex.Firebase.Configuration;

/// <summary>The settings of remote configuration.</summary>
public sealed class FirebaseRemoteConfigConfigNode : ConfigNode
{
    public const string DefaultConfigKey = "core_firebaseRemoteConfig";

    /// <summary>No fetch starts until the user has accepted analytics.</summary>
    public bool delayFetchUntilConsent;
    public RemoteConfigEditorMode remoteConfigEditorMode;
    public string? appId;
    public string? apiKey;
    public string? projectId;

    /// <summary>The remote key whose value is a patch of the framework's configuration.</summary>
    public string? coreDiffKey = "CORE_CONFIG_DIFF";

    public override string Key => DefaultConfigKey;

    internal static FirebaseRemoteConfigConfigNode Current => Core.Config.GetConfigNode<FirebaseRemoteConfigConfigNode>(DefaultConfigKey);
}

/// <summary>Whose remote values the authoring tools fetch.</summary>
public enum RemoteConfigEditorMode
{
    Disabled,
    UseAndroidConfiguration,
    UseWebglConfiguration,
    UseIosConfiguration,
}
