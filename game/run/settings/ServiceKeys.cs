using Halvex.Config;

namespace Velmora.Settings;

/// <summary>The credentials of the services that the game calls directly. A release fills them in; they are never logged.</summary>
public sealed class ServiceKeys : ConfigNode
{
    public const string DefaultConfigKey = "serviceKeys";

    /// <summary>The key of ad mediation.</summary>
    public string ANDROID_APP_KEY = "";
    public string IOS_APP_KEY = "";

    /// <summary>The id of the game's analytics, with its secret below.</summary>
    public string ANDROID_APP_ID = "";
    public string ANDROID_APP_SECRET = "";
    public string IOS_APP_ID = "";
    public string IOS_APP_SECRET = "";

    public static ServiceKeys Current => global::Core.Config.GetConfigNode<ServiceKeys>(DefaultConfigKey);

    public override string Key => DefaultConfigKey;
}
