namespace Halvex.FilteredLogger;

/// <summary>A sink for log messages.</summary>
public interface ILoggerOutput
{
    void Log(object? message, uint priority, Severity severity, SceneObject? context = null);
}
