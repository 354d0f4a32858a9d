/*
 * Picks the engine's log call by severity and passes the context on. A combined or empty severity
 * writes nothing, and a null message becomes empty text.
 */
namespace Halvex.FilteredLogger.Output;

/// <summary>Writes to the engine's log.</summary>
public sealed class EngineLogOutput : ILoggerOutput
{
    public void Log(object? message, uint priority, Severity severity, SceneObject? context = null)
    {
        if (severity == Severity.Info)
            EngineLog.Info($"{message}", context);
        else if (severity == Severity.Warning)
            EngineLog.Warning($"{message}", context);
        else if (severity == Severity.Error)
            EngineLog.Error($"{message}", context);
    }
}
