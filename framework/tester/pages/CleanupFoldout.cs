using Platform;

namespace Halvex.TesterGUI;

/// <summary>The page that wipes the player's data (and then starts the application again), ends it and restarts the framework.</summary>
public sealed class CleanupFoldout : ITesterGUIFoldout
{
    public string Name => "Cleanup";

    public void FillContent(IElementFactory factory)
    {
        factory.AddLabel(DataFolder.Root);
        factory.AddConfirmation("Clear Persistent Data Path", () => ClearDataFolder(factory));
        factory.AddConfirmation("Clear Preferences", () => ClearPreferences(factory));
        factory.AddConfirmation("CrashTest", () => Crash(factory));
        factory.AddConfirmation("Quit", App.Quit);
        factory.AddButton("Core Reinit", Reinitialize);
    }

    private static void ClearDataFolder(IElementFactory factory)
    {
        factory.LogResult("Deleting everything in the data folder");
        DataFolder.Clear();

        // Whatever the application holds in memory would be written back; a new start finds the folder as at a first launch.
        App.Restart();
    }

    private static void ClearPreferences(IElementFactory factory)
    {
        Preferences.DeleteAll();
        factory.LogResult("Deleted all preferences");
    }

    /// <summary>Only a phone would end here; on a computer the crash goes straight to the reporter.</summary>
    private static void Crash(IElementFactory factory)
    {
        factory.LogResult("Starting crash test (Android only)");
        Phone.Crashes.LogException(new InvalidOperationException("This is a test crash, ignore."));
    }

    private static void Reinitialize()
    {
        EngineLog.Info("Re-initializing Core");
        Core.Deinitialize(Core.Initialize);
    }
}
