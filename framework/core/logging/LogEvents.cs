namespace Halvex.FilteredLogger;

/// <summary>Lets authored content write to the framework's log.</summary>
public sealed class LogEvents : Component
{
    public void Info(string text) => Log.Info(text);

    public void Warning(string text) => Log.Warning(text);

    public void Error(string text) => Log.Error(text);
}
