using Engine.Documents;
using Halvex.TesterGUI;
using Platform;
using Platform.Consent;

namespace Halvex.Tests.Tester;

/// <summary>Opens and reads the tester console inside a sandbox.</summary>
public static class TesterRig
{
    public static TesterGUIService Service => Core.GetService<TesterGUIService>()!;
    public static Node Root => TesterGUIDocumentHandler.Instance.Root!;
    public static string Status => Root.Find<Node>(UIObjectNames.StatusBar)!.Find<TextNode>()!.Text;

    /// <summary>The rows of the log that are in view.</summary>
    public static List<TextNode> Rows
    {
        get
        {
            Sim.Frames();
            return [.. Root.Find<ListNode>()!.Rows.Cast<TextNode>()];
        }
    }

    public static List<string> Lines => Rows.ConvertAll(row => row.Text);

    /// <param name="members">Members of the console's configuration node, as JSON without the braces.</param>
    public static void Start(string members = "")
    {
        CoreRig.Prepare(Settings(members));

        // The consent dialog would cover the console.
        ((LocalConsentPlatform)Phone.Consent).Decide(_ => true);
        CoreRig.Launch();
    }

    /// <summary>Starts the framework with a page switched on, opens the console with an empty log, and unfolds the page.</summary>
    public static FoldoutNode Open<TPage>() where TPage : ITesterGUIFoldout, new()
    {
        if (!Runtime.IsRunning)
            Start(Enabling<TPage>());
        Service.Show();
        Service.console.Clear();
        var page = Page(new TPage().Name);
        page.Value = true;
        return page;
    }

    public static string Settings(string members) => """{"TesterGUIConfigNode": {""" + members + "}}";

    public static string Enabling<TPage>() =>
        $$""" "enabledStatusConfiguration": {"foldoutStatus": [{"foldoutName": "{{typeof(TPage).Name}}", "enabled": true}]} """;

    public static FoldoutNode Page(string name) => Root.Find<Node>(UIObjectNames.ToolbarPanelName)!.Titled<FoldoutNode>(name);

    public static void Write(params string[] lines) => Array.ForEach(lines, line => EngineLog.Info(line));
}
