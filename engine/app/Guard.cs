namespace Engine;

/// <summary>Runs game code for the engine: a failure is logged and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? action, object? context = null)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, context);
        }
    }

    public static void Run<T>(Action<T>? action, T argument, object? context = null)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, context);
        }
    }
}
