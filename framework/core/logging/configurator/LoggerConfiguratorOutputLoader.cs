using Halvex.FilteredLogger;

namespace Halvex.FilteredLoggerConfigurator;

/// <summary>Supplies the configuration's logger node, and announces it again whenever a patch changes it.</summary>
public sealed class LoggerConfiguratorOutputLoader : ILoggerOutputConfigLoader
{
    public event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom;

    public static LoggerConfiguratorConfigNode? LoggerOutputConfig { get; private set; }

    public bool AutogenerateCategories => LoggerOutputConfig?.CurrentBuildFilterSettings.autogenerateCategories ?? false;

    public ILoggerOutputConfig? Load()
    {
        LoggerOutputConfig?.UpdatedExternally -= OnNodeUpdated;
        LoggerOutputConfig = ConfigTools.LoadConfig().GetConfigNode<LoggerConfiguratorConfigNode>();
        LoggerOutputConfig?.UpdatedExternally += OnNodeUpdated;

        Core.LoggerWillInitialize -= FollowRestart;
        Core.LoggerWillInitialize += FollowRestart;
        return LoggerOutputConfig;
    }

    private void OnNodeUpdated() => LoggerOutputConfigChangedFrom?.Invoke(LoggerOutputConfig, LoggerOutputConfig);

    /// <summary>A stop makes the configuration forget its nodes, and patches would no longer reach the one we hold.</summary>
    private void FollowRestart()
    {
        var previous = LoggerOutputConfig;
        if (Load() != previous)
            LoggerOutputConfigChangedFrom?.Invoke(LoggerOutputConfig, previous);
    }
}
