namespace Halvex.FilteredLogger.Output;

/// <summary>Writes to the engine's log.</summary>
public sealed class EngineLogOutput : ILoggerOutput
{
    public void Log(object? message, uint priority, Severity severity, SceneObject? context = null)
    {
        var text = context is null ? $"{message}" : $"{message} ({context.Name})";
        if (severity == Severity.Info)
            EngineLog.Info(text);
        else if (severity == Severity.Warning)
            EngineLog.Warning(text);
        else if (severity == Severity.Error)
            EngineLog.Error(text);
    }
}
