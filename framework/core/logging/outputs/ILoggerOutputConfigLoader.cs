namespace Halvex.FilteredLogger;

/// <summary>Supplies one output configuration when the logger is built.</summary>
public interface ILoggerOutputConfigLoader
{
    /// <summary>Raised with the new configuration, then the old one.</summary>
    event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom;

    bool AutogenerateCategories { get; }

    ILoggerOutputConfig? Load();
}
