using System.Text;
using Halvex.TesterGUI;

namespace Halvex.ModuleInfo.TesterGUI;

/// <summary>The page that lists the framework's modules with their versions.</summary>
public sealed class ModuleInfoFoldout : ITesterGUIFoldout
{
    /// <summary>The release stream that goes without saying.</summary>
    private const string UsualStream = "beta";

    public string Name => "Core Module Versions";

    /// <summary>The version, followed by the release stream unless that is the usual one; a module without a stream shows " / ".</summary>
    private static string VersionText(CoreModuleData module) =>
        module.Stream == UsualStream ? $"{module.Version}" : $"{module.Version} / {module.Stream}";

    public void FillContent(IElementFactory factory)
    {
        var summary = new StringBuilder("Core Module Versions:\n");
        factory.AddButton("Copy versions to clipboard", () =>
        {
            App.Clipboard = summary.ToString();
            EngineLog.Info("Module versions Copied to clipboard:\n");
        });
        foreach (var module in CoreModuleInfo.ModulesSorted)
        {
            var version = VersionText(module);
            summary.Append($"{module.displayName} : {version}\n");
            factory.AddCopiableValue(module.displayName, $"{module.id} {version}");
        }
    }
}
