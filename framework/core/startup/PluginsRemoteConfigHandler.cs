namespace Halvex.Initialization;

/// <summary>The handler of a build that names no other. There is no plugins service to bring it a patch, so it applies none.</summary>
public sealed class PluginsRemoteConfigHandler : IRemoteConfigHandler
{
    public bool IsAwaitable => false;

    public void Initialize(Action? configDownloadedCallback) => configDownloadedCallback?.Invoke();

    public void Deinitialize(Action? callback) => callback?.Invoke();
}

/// <summary>The settings of <see cref="PluginsRemoteConfigHandler"/>.</summary>
public sealed class PluginsRemoteHandlerConfig : ConfigNode
{
    public const string DefaultConfigKey = "PluginsRemoteHandlerConfig";

    /// <summary>The remote parameter that carries a configuration patch.</summary>
    public string coreDiffKey = "CORE_CONFIG_DIFF";

    public override string Key => DefaultConfigKey;
}
