namespace Halvex.Config;

/// <summary>How the framework starts.</summary>
public sealed class ServicesFacadeConfigNode : ConfigNode
{
    public const string DefaultConfigKey = "servicesFacade";
    public const string ServicesConfigPath = DefaultConfigKey + "/" + nameof(servicesConfig);

    public bool initializeCoreAutomatically = true;
    public string? remoteConfigHandlerTypeName = typeof(PluginsRemoteConfigHandler).FullName;

    /// <summary>Holds the services back, with no time-out, until an awaitable handler has the remote configuration.</summary>
    public bool waitForRemoteConfig;
    public ServicesConfig? servicesConfig = new();

    /// <summary>Full type names of services whose failed start never fails the framework.</summary>
    public List<string>? ignoredInitializationFailureTypes = [];

    public override string Key => DefaultConfigKey;
}

/// <summary>The full type name of each key-configured service; an empty one means the default.</summary>
public sealed class ServicesConfig
{
    public string activityModuleType = "";
    public string frameHostServiceType = "";
    public string loggerConfiguratorServiceType = "";
    public string inputServiceType = "";
    public string assetsServiceType = "";
}
