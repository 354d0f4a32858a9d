namespace Halvex;

/// <summary>The two calls that whoever launches the game owes the framework, both on the main thread of a started engine.</summary>
public static class FrameworkHooks
{
    /// <summary>
    /// Keeps the application's folders, reads the configuration and builds the logger, so that no worker thread is ever the first to
    /// need them.
    /// </summary>
    public static void BeforeFirstScene()
    {
        Application.CacheRuntimeValues();
        Log.EnsureCreated();
    }

    /// <summary>Starts the framework, if its configuration asks for that and nothing in the scene has done so already.</summary>
    public static void AfterFirstScene()
    {
        ThreadUtility.SetMainThreadId();
        MainThread.Adopted += ThreadUtility.SetMainThreadId;
        Guard.Run(() => Core.EnsureSetUp());
    }
}
