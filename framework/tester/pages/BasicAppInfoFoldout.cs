/*
 * Adds one row per fact, read once when the page is filled; a later change shows only after it is
 * filled again.
 */
using Platform;

namespace Halvex.TesterGUI;

/// <summary>The page of facts about the build and the device.</summary>
public sealed class BasicAppInfoFoldout : ITesterGUIFoldout
{
    private const string Unknown = "unknown";

    public string Name => "Basic App Info";

    public void FillContent(IElementFactory factory)
    {
        var device = Phone.Info;
        // The pattern needs a country of at least one character, so a missing locale and a null or
        // empty country all give "unknown".
        factory.AddLabel($"Region: {(Phone.Locale is { Country: [_, ..] country } ? country : Unknown)}");
        factory.AddLabel($"System language: {Phone.Locale?.LanguageName ?? Unknown}");
        factory.AddLabel($"Platform: {Build.Platform.CurrentPlatformName}");
        if (device.InstallerName.Length > 0)
            factory.AddLabel($"Installer: {device.InstallerName}");
        factory.AddLabel($"Company name: {App.Company}");
        factory.AddCopiableValue("Product Name", App.Name);
        factory.AddCopiableValue("Engine version", typeof(App).Assembly.GetName().Version?.ToString(3));
        factory.AddCopiableValue("Operating system", device.OperatingSystem);
        factory.AddCopiableValue("Version:", App.Version);
        factory.AddCopiableValue("Persistent Data Path", DataFolder.Root);
        factory.AddCopiableValue("Console log path", EngineLog.FilePath);
    }
}
