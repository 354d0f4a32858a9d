namespace Halvex.Tests;

/// <summary>Sets the framework up inside a sandbox.</summary>
public static class CoreRig
{
    /// <summary>Starts the engine but not the framework, with these settings merged over the packaged ones.</summary>
    public static Config.Config Prepare(string settings = "{}")
    {
        Sim.Start();
        App.Identifier = "com.zintara.test";
        ReflectionUtility.AddModule(typeof(CoreRig).Assembly);
        FrameworkHooks.BeforeFirstScene();
        var config = ConfigTools.LoadConfig();
        config.Update(Json.GetPropertyTreeFromJson(settings));
        return config;
    }

    /// <summary>Starts the framework as the launcher does.</summary>
    public static void Start(string settings = "{}")
    {
        Prepare(settings);
        Launch();
    }

    public static void Launch()
    {
        FrameworkHooks.AfterFirstScene();
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Sim.Frames();
    }

    /// <summary>Provides the log and the configuration, and starts no service.</summary>
    public static void PrepareIdle() => Prepare("""{"servicesFacade":{"initializeCoreAutomatically":false}}""");
}
