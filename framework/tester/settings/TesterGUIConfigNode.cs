namespace Halvex.TesterGUI.Configuration;

/// <summary>The sections of the tester console's configuration, none of them null.</summary>
public interface IConfigProvider
{
    DisplayConfiguration DisplayConfiguration { get; }
    FPSCounterSettings FPSCounterSettings { get; }
    GeneralConfiguration GeneralConfiguration { get; }
    LauncherConfiguration LauncherConfiguration { get; }
    ConsoleConfiguration ConsoleConfiguration { get; }
    FoldoutVisibility EnabledStatusConfiguration { get; }
    FPSCounterSettings FpsCounterSettings { get; }
}

/// <summary>
/// The tester console's node of the configuration. A section that is missing, or that a patch withdrew, has its defaults.
/// </summary>
public sealed class TesterGUIConfigNode : ConfigNode, IConfigProvider
{
    /// <summary>The preference that is 1 while the console was last left open.</summary>
    public const string VisibilityPrefsKey = "TesterGUIVisibilityKey";

    public GeneralConfiguration? generalConfiguration = new();
    public LauncherConfiguration? launcherConfiguration = new();
    public DisplayConfiguration? displayConfiguration = new();
    public ConsoleConfiguration? console = new();
    public FPSCounterSettings? fpsCounterSettings = new();
    public FoldoutVisibility? enabledStatusConfiguration = new();

    public override string Key => nameof(TesterGUIConfigNode);

    public DisplayConfiguration DisplayConfiguration => displayConfiguration ??= new();
    public FPSCounterSettings FPSCounterSettings => fpsCounterSettings ??= new();
    public GeneralConfiguration GeneralConfiguration => generalConfiguration ??= new();
    public LauncherConfiguration LauncherConfiguration => launcherConfiguration ??= new();
    public ConsoleConfiguration ConsoleConfiguration => console ??= new();
    public FoldoutVisibility EnabledStatusConfiguration => enabledStatusConfiguration ??= new();
    public FPSCounterSettings FpsCounterSettings => FPSCounterSettings;

    public bool ShouldShowOnStart =>
        GeneralConfiguration is { disableTesterGUI: false } general
        && (general.showOnStartup || (general.rememberStateBetweenSessions && Preferences.GetInt(VisibilityPrefsKey) == 1));

    internal static TesterGUIConfigNode Load() => Core.Config.GetConfigNode<TesterGUIConfigNode>(nameof(TesterGUIConfigNode));
}
