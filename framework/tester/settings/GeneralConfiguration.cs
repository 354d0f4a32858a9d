namespace Halvex.TesterGUI.Configuration;

/// <summary>When the console acts by itself.</summary>
public sealed class GeneralConfiguration
{
    public bool showOnStartup;

    /// <summary>No opening at start, no gesture and no log capture. Code can still show the console.</summary>
    public bool disableTesterGUI;

    /// <summary>Reopens the console at start when it was left open.</summary>
    public bool rememberStateBetweenSessions = true;
}
