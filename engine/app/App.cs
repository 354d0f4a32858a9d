namespace Engine;

/// <summary>Facts about the running application, and its wishes towards the window.</summary>
public static class App
{
    public static string Name { get; set; } = "";
    public static string Company { get; set; } = "";

    /// <summary>The reverse-domain name that stores know the application by.</summary>
    public static string Identifier { get; set; } = "";

    public static string Version { get; set; } = "0.0.0";

    /// <summary>Whether this is a developer's run.</summary>
    public static bool IsDebug { get; internal set; }

    /// <summary>Frames per second; 0 or less leaves the rate to the window.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>The text last copied. The window passes it on to the system.</summary>
    public static string Clipboard
    {
        get;
        set
        {
            field = value;
            Copied?.Invoke(value);
        }
    } = "";

    public static bool IsQuitRequested { get; private set; }

    public static event Action<string>? Copied;

    /// <summary>Whether the program is to start again once the window has closed.</summary>
    public static bool IsRestartRequested { get; private set; }

    /// <summary>Asks the window to close after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>
    /// Asks the window to close after this frame as a kill would, with no quit hook run and nothing saved, and the program to start
    /// again: for a program whose files were just wiped, so that nothing it still holds in memory is written back into them.
    /// </summary>
    public static void Restart()
    {
        IsRestartRequested = true;
        Quit();
    }
}
