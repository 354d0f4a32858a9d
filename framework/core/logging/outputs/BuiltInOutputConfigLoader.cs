/*
 * Returns the same configuration object on each load, so the logger, which compares by reference,
 * recognises a repeat. Event handlers are discarded, as nothing raises the event.
 */
namespace Halvex.FilteredLogger.Config;

/// <summary>Supplies the built-in output, which never changes.</summary>
public sealed class BuiltInOutputConfigLoader : ILoggerOutputConfigLoader
{
    private readonly BuiltInOutputConfig _config = new();

    public event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom
    {
        add { }
        remove { }
    }

    public bool AutogenerateCategories => _config.Categories is not null;

    public ILoggerOutputConfig Load() => _config;
}
