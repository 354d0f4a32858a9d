/*
 * Forwards static logging calls to one shared Logger that is built on first use. Short overloads
 * fill in the default priority and a null context, and end in a full form that hands the message
 * to Current. Current returns the finished logger without locking; otherwise EnsureCreated takes
 * the lock and builds it. Loading the configuration may itself log, so an interim logger with only
 * the built-in output serves the building thread until the real one is ready, while other threads
 * wait at the lock.
 */
using Halvex.FilteredLogger;
using Halvex.FilteredLogger.Config;
using Halvex.FilteredLoggerConfigurator;

namespace Halvex;

/// <summary>The framework's log. A callback or a format is evaluated only for the outputs that accept the message.</summary>
public static class Log
{
    private const uint Normal = Logger.DefaultPriority;

    /// <summary>
    /// Lets one thread at a time build the logger. The thread that holds it can enter again, so a
    /// message logged from within Create reaches _interim instead of deadlocking.
    /// </summary>
    private static readonly Lock Gate = new();
    /// <summary>
    /// Volatile because Current reads it outside the lock: a thread that sees the reference also
    /// sees the outputs loaded before it was written.
    /// </summary>
    private static volatile Logger? _logger;
    private static Logger? _interim;

    /// <summary>True while the logger reads its configuration; messages then go straight to the engine's log.</summary>
    public static bool IsConstructing => _interim is not null;

    public static bool IsCreated => !IsConstructing;

    /// <summary>
    /// Belongs to the current logger, so even reading it builds the logger if there is none.
    /// </summary>
    public static bool AutogenerateCategories
    {
        get => Current.AutogenerateCategories;
        set => Current.AutogenerateCategories = value;
    }

    private static Logger Current => _logger ?? EnsureCreated();

    public static void Info(object? message, uint priority = Normal, SceneObject? context = null) =>
        Current.Log(message, priority, Severity.Info, context);

    public static void Info(object? message, SceneObject context) => Info(message, Normal, context);

    /// <summary>
    /// The cast selects the object overload; without it this method would call itself endlessly.
    /// Logger.Log recognises the callback by its type and runs it once for each accepting output,
    /// so its side effects may happen several times or not at all.
    /// </summary>
    public static void Info(Func<string> message, uint priority = Normal, SceneObject? context = null) =>
        Info((object)message, priority, context);

    public static void InfoFormat(string format, params ReadOnlySpan<object?> args) => InfoFormat(Normal, context: null, format, args);

    public static void InfoFormat(uint priority, string format, params ReadOnlySpan<object?> args) =>
        InfoFormat(priority, context: null, format, args);

    public static void InfoFormat(SceneObject context, string format, params ReadOnlySpan<object?> args) =>
        InfoFormat(Normal, context, format, args);

    /// <summary>
    /// With no arguments the format is written as it stands: "{{0}}" stays "{{0}}", whereas an
    /// empty array passed to the array form gives "{0}".
    /// </summary>
    public static void InfoFormat(uint priority, SceneObject? context, string format, params ReadOnlySpan<object?> args) =>
        Current.LogFormat(format, args, priority, Severity.Info, context);

    /// <summary>The array form always formats, so an empty array still unescapes braces, and an absent one is refused.</summary>
    public static void InfoFormat(string format, object?[]? parameters) => InfoFormat(Normal, context: null, format, parameters);

    public static void InfoFormat(uint priority, string format, object?[]? parameters) =>
        InfoFormat(priority, context: null, format, parameters);

    public static void InfoFormat(SceneObject context, string format, object?[]? parameters) =>
        InfoFormat(Normal, context, format, parameters);

    /// <summary>
    /// An argument of type object[] binds here rather than to the span form. A null array throws
    /// only if some output accepts the message, since formatting comes after the filter.
    /// </summary>
    public static void InfoFormat(uint priority, SceneObject? context, string format, object?[]? parameters) =>
        Current.LogFormat(format, parameters, priority, Severity.Info, context);

    /// <summary>
    /// The Warning and Error overloads mirror those of Info and differ only in the severity passed
    /// on, so a change to one set belongs in all three.
    /// </summary>
    public static void Warning(object? message, uint priority = Normal, SceneObject? context = null) =>
        Current.Log(message, priority, Severity.Warning, context);

    public static void Warning(object? message, SceneObject context) => Warning(message, Normal, context);

    public static void Warning(Func<string> message, uint priority = Normal, SceneObject? context = null) =>
        Warning((object)message, priority, context);

    public static void WarningFormat(string format, params ReadOnlySpan<object?> args) =>
        WarningFormat(Normal, context: null, format, args);

    public static void WarningFormat(uint priority, string format, params ReadOnlySpan<object?> args) =>
        WarningFormat(priority, context: null, format, args);

    public static void WarningFormat(SceneObject context, string format, params ReadOnlySpan<object?> args) =>
        WarningFormat(Normal, context, format, args);

    public static void WarningFormat(uint priority, SceneObject? context, string format, params ReadOnlySpan<object?> args) =>
        Current.LogFormat(format, args, priority, Severity.Warning, context);

    /// <summary>The array form always formats, so an empty array still unescapes braces, and an absent one is refused.</summary>
    public static void WarningFormat(string format, object?[]? parameters) => WarningFormat(Normal, context: null, format, parameters);

    public static void WarningFormat(uint priority, string format, object?[]? parameters) =>
        WarningFormat(priority, context: null, format, parameters);

    public static void WarningFormat(SceneObject context, string format, object?[]? parameters) =>
        WarningFormat(Normal, context, format, parameters);

    public static void WarningFormat(uint priority, SceneObject? context, string format, object?[]? parameters) =>
        Current.LogFormat(format, parameters, priority, Severity.Warning, context);

    public static void Error(object? message, uint priority = Normal, SceneObject? context = null) =>
        Current.Log(message, priority, Severity.Error, context);

    public static void Error(object? message, SceneObject context) => Error(message, Normal, context);

    public static void Error(Func<string> message, uint priority = Normal, SceneObject? context = null) =>
        Error((object)message, priority, context);

    public static void ErrorFormat(string format, params ReadOnlySpan<object?> args) => ErrorFormat(Normal, context: null, format, args);

    public static void ErrorFormat(uint priority, string format, params ReadOnlySpan<object?> args) =>
        ErrorFormat(priority, context: null, format, args);

    public static void ErrorFormat(SceneObject context, string format, params ReadOnlySpan<object?> args) =>
        ErrorFormat(Normal, context, format, args);

    public static void ErrorFormat(uint priority, SceneObject? context, string format, params ReadOnlySpan<object?> args) =>
        Current.LogFormat(format, args, priority, Severity.Error, context);

    /// <summary>The array form always formats, so an empty array still unescapes braces, and an absent one is refused.</summary>
    public static void ErrorFormat(string format, object?[]? parameters) => ErrorFormat(Normal, context: null, format, parameters);

    public static void ErrorFormat(uint priority, string format, object?[]? parameters) =>
        ErrorFormat(priority, context: null, format, parameters);

    public static void ErrorFormat(SceneObject context, string format, object?[]? parameters) =>
        ErrorFormat(Normal, context, format, parameters);

    public static void ErrorFormat(uint priority, SceneObject? context, string format, object?[]? parameters) =>
        Current.LogFormat(format, parameters, priority, Severity.Error, context);

    /// <summary>
    /// Asks the default output. Category rules are matched against the code that calls this method,
    /// so ask from the method that will log.
    /// </summary>
    public static bool CanDisplayLog(Severity severity) => Current.CanDisplayLog(null, Normal, severity);

    public static bool CanDisplayLog(uint priority, Severity severity) => Current.CanDisplayLog(null, priority, severity);

    public static bool CanDisplayLog(ILoggerOutputConfig config, Severity severity) => Current.CanDisplayLog(config, Normal, severity);

    public static bool CanDisplayLog(ILoggerOutputConfig config, uint priority, Severity severity) =>
        Current.CanDisplayLog(config, priority, severity);

    public static void AddConfig(ILoggerOutputConfig config) => Current.AddConfig(config);

    public static void RemoveConfig(ILoggerOutputConfig config) => Current.RemoveConfig(config);

    internal static Logger EnsureCreated()
    {
        // The second look at _logger catches one finished by another thread while this one waited.
        // _interim comes next, so that logging from inside Create does not start another build.
        lock (Gate)
            return _logger ?? _interim ?? Create();
    }

    private static Logger Create()
    {
        // Must be set before the loaders run: Logger.AddConfig, for example, reports duplicate
        // category rules through Log, which needs a logger to answer.
        _interim = new Logger();
        _interim.AddConfig(new BuiltInOutputConfig());
        var logger = new Logger();
        new LoggerOutputInitializer(logger, [new BuiltInOutputConfigLoader(), new LoggerConfiguratorOutputLoader()]).LoadOutputsConfigs();
        _interim = null;
        // Published last, so a thread that skips the lock sees no logger until its outputs are
        // loaded.
        return _logger = logger;
    }
}
