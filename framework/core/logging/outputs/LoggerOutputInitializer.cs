namespace Halvex.FilteredLogger;

/// <summary>Registers each loader's output with a logger, and registers it anew when it changes.</summary>
internal sealed class LoggerOutputInitializer(Logger logger, IReadOnlyList<ILoggerOutputConfigLoader> loaders)
{
    public void LoadOutputsConfigs()
    {
        foreach (var loader in loaders)
        {
            loader.LoggerOutputConfigChangedFrom += Replace;

            // A broken configuration file must not cost us the logger that reports it.
            Guard.Run(() => Replace(loader.Load(), null));
        }
    }

    private void Replace(ILoggerOutputConfig? current, ILoggerOutputConfig? previous)
    {
        if (previous is not null)
            logger.RemoveConfig(previous);
        if (current is not null)
            logger.AddConfig(current);
        logger.AutogenerateCategories = loaders.Any(loader => loader.AutogenerateCategories);
    }
}
