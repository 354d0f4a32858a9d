using Halvex;

namespace Velmora;

/// <summary>Starts the game. The window, the tests and the playtest tool all come in here and then step the engine.</summary>
public static class GameApp
{
    /// <summary>Set by hand, and with care: a change of version wipes the player's save.</summary>
    public const string Version = "1.0.0";

    public static void Launch(RuntimeOptions options)
    {
        StartEngine(options);
        OpenScene();
    }

    /// <summary>The first half of <see cref="Launch"/>. After it, content can be loaded but nothing of the game runs yet.</summary>
    public static void StartEngine(RuntimeOptions options)
    {
        (App.Name, App.Company, App.Identifier, App.Version) = ("Velmora", "Zintara", "com.zintara.velmora", Version);
        Content.Prefetch();
        Runtime.Start(options);
        ContentTypes.Add(typeof(Platform.Phone).Assembly);
        ContentTypes.Add(typeof(FrameworkHooks).Assembly);
        ContentTypes.Add(typeof(GameApp).Assembly);
    }

    /// <summary>The second half of <see cref="Launch"/>. The loading screen takes over in the first frame.</summary>
    public static void OpenScene()
    {
        FrameworkHooks.BeforeFirstScene();
        Scene.Load("Scenes/Main");
        FrameworkHooks.AfterFirstScene();
    }
}
