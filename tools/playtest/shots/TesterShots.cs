/*
 * Works the tester console through its own controls and takes several pictures in each shot. Root
 * and Service look the console up at each use, so they follow the framework when ShowEveryPage
 * shuts it down and starts it again in the middle of a shot.
 */
using Engine.Documents;
using Halvex.Config;
using Halvex.Serialization;
using Halvex.TesterGUI;
using Halvex.Utility;

namespace Playtest;

/// <summary>The tester console and every page that it finds, the hidden ones included.</summary>
internal static class TesterShots
{
    /// <summary>How long the notice of a fresh sign-in covers the top of the screen.</summary>
    private const float ToastSeconds = 6f;

    private static Node Root => TesterGUIDocumentHandler.Instance.Root!;
    private static TesterGUIService Service => global::Core.GetService<TesterGUIService>()!;

    [Shot]
    private static void TesterConsole(Action<string> take)
    {
        Game.Start();
        EngineLog.Warning("A warning, with <b>tags</b> that stay text.");
        EngineLog.Info(string.Join(' ', Enumerable.Repeat("A long line of the log wraps and is cut.", 10)));
        Service.Show();
        Game.Settle();
        take("Tester");

        Root.Tap("More", "Text match", "Enabled", "Exclude (invert)", "Line numbers");
        Root.Tap("Substring zoom");
        // "Enabled" was also tapped under "Text match", so this tap is sought only inside its own
        // foldout.
        Root.Titled<FoldoutNode>("Substring zoom").Tap("Enabled");
        take("TesterFiltered");

        Root.Tap("Console", "FPS Counter", "Show Fps Counter", "Positioning", "Position on Bottom");
        Sim.Seconds(2f);
        Root.Tap("Place marker", "Close");
        Sim.Seconds(2f);
        take("TesterGraph");
    }

    [Shot]
    private static void TesterPages(Action<string> take)
    {
        Game.Start();
        ShowEveryPage();
        foreach (var page in Root.Find<Node>(UIObjectNames.ToolbarPanelName)!.Children.OfType<FoldoutNode>()
            .Where(page => page.IsDisplayed))
        {
            // Opens the page and its first inner foldout, if there is one. The page is closed
            // again below, so that it does not stay open in the next picture.
            page.Value = true;
            page.Children.OfType<FoldoutNode>().FirstOrDefault()?.Value = true;
            page.FindAbove<ScrollNode>()!.Reveal(page);
            Game.Settle();
            // Only letters and digits of the title go into the file name: "FPS Counter" would give
            // "TesterFPSCounterPage".
            take("Tester" + string.Concat(page.Title.Where(char.IsLetterOrDigit)) + "Page");
            page.Value = false;
        }
    }

    [Shot]
    private static void TesterAds(Action<string> take)
    {
        Game.Start();
        // Lets the sign-in notice pass, which would otherwise cover the top of the console.
        Sim.Seconds(ToastSeconds);
        Service.Show();
        Root.Tap("Advertisements Tester", "Rewarded");
        Root.Titled<FoldoutNode>("Rewarded").Tap("Show()");
        Game.WatchAd();
        Root.Tap("Status Rewarded");
        Game.Settle();
        take("TesterRewardedUnit");

        Root.Tap("Rewarded", "Banner");
        Root.Titled<FoldoutNode>("Banner").Tap("Show()");
        Game.Settle();
        take("TesterBannerUnit");
    }

    /// <summary>The pages are chosen as the framework starts, so it is restarted with all of them switched on.</summary>
    private static void ShowEveryPage()
    {
        // Switches on each type found for ITesterGUIFoldout, under its bare type name.
        var entries = ReflectionUtility.GetInheritingTypes(typeof(ITesterGUIFoldout))
            .Select(page => $$"""{"foldoutName": "{{page.Name}}", "enabled": true}""");
        var settings = """{"TesterGUIConfigNode": {"enabledStatusConfiguration": {"foldoutStatus": ["""
            + string.Join(',', entries) + "]}}}";
        // The settings are merged in the callback, after the shutdown and before the new start
        // that reads them.
        global::Core.Deinitialize(() =>
        {
            ConfigTools.LoadConfig().Update(Json.GetPropertyTreeFromJson(settings));
            global::Core.Initialize();
        });
        // The start may still be under way here, so the console is not shown until the core
        // reports that it is initialized.
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized);
        Sim.Seconds(ToastSeconds);
        Service.Show();
    }
}
