/*
 * Fills a tester page with identifiers to copy, two buttons that start mediation's own checks, and
 * the list of adapter versions. FillContent reads the configuration anew each time it runs, while
 * the button actions run only when pressed.
 */
using Halvex.TesterGUI;
using Platform;

namespace Halvex.Advertisements.LevelPlay;

/// <summary>The tester page with mediation's identifiers, its own checks and the versions of its adapters.</summary>
public sealed class LevelPlayFoldout : ITesterGUIFoldout
{
    public string Name => "LevelPlay";

    public void FillContent(IElementFactory factory)
    {
        var config = LevelPlayConfigNode.Read();
        factory.AddCopiableValue("App Key", config.appKey);
        factory.AddCopiableValue("AdMob ID", config.adMobAppId);
        factory.AddCopiableValue("Service ID", config.serviceId);
        // The launch is handed over as a callback, so that initialization comes before the test
        // suite. The validation below is called directly.
        factory.AddButton("Test Suite", () => LevelPlayUtils.EnsureIronSourceIsInitialized(LaunchTestSuite));
        factory.AddButton("Validate Integration", ValidateIntegration);
        AddAdapters(factory, LevelPlayAdapterVersionInfo.AdapterList);
    }

    private static void LaunchTestSuite()
    {
        EngineLog.Info("[IronSource] Launching test suite.");
        Phone.Mediation.LaunchTestSuite();
    }

    private static void ValidateIntegration()
    {
        EngineLog.Info("[IronSource] Validating integration. (check native logs)");
        Phone.Mediation.ValidateIntegration();
    }

    private static void AddAdapters(IElementFactory factory, List<LevelPlayAdapterVersionInfo> adapters)
    {
        // An empty list ends here with an explanation, so no copy button appears that would copy
        // only a heading.
        if (adapters is [])
        {
            factory.AddLabel("Adapter info not available.\nThis is normal when running in editor.");
            return;
        }

        factory.AddButton("Copy adapter versions:", () =>
        {
            // The text is built at the press: a heading, then one line for each adapter, so name A
            // with version 1.2 gives "A: 1.2".
            App.Clipboard = "Android adapters:\n" + string.Concat(adapters.Select(adapter => $"{adapter.name}: {adapter.version}\n"));
            EngineLog.Info("Copied adapter info");
        });
        foreach (var adapter in adapters)
            factory.AddCopiableValue("", $"{adapter.name} {adapter.version}");
    }
}
