/*
 * Builds a tester page with two buttons, one for a test event and one for the remote values. Both
 * look up their service when pressed, so the page can be filled before the services exist. Labels
 * on the page show the calls made, while fetched values and failures go to the engine log.
 */
using Halvex.Firebase;

namespace Halvex.TesterGUI.VOSKA;

/// <summary>The tester page that sends a test event and fetches the remote values.</summary>
public sealed class FirebaseFoldout : ITesterGUIFoldout
{
    public string Name => "Firebase";

    public void FillContent(IElementFactory factory)
    {
        factory.AddButton("Test Event", () => SendTestEvent(factory));
        factory.AddButton("Fetch Remote Config", () => Fetch(factory));
    }

    private static void SendTestEvent(IElementFactory factory)
    {
        var service = Core.GetService<IFirebaseService>();
        factory.AddLabel($"  var service = Core.GetService<IFirebaseService>(); return exists ? {service is not null}");
        factory.AddLabel("""  var parameters = new() { ["keyA"] = 1f, ["keyB"] = "val2", ["keyC"] = 15 };""");
        factory.AddLabel("""  service.LogEvent("testEvent", parameters);""");
        // A float, a text and an int all pass the type filter in AndroidFirebase. Without a
        // service the labels still appear, but nothing is sent.
        service?.LogEvent("testEvent", new Dictionary<string, object?> { ["keyA"] = 1f, ["keyB"] = "val2", ["keyC"] = 15 });
    }

    private static void Fetch(IElementFactory factory)
    {
        if (Core.GetService<IFirebaseRemoteConfigService>() is not { } remote)
        {
            Log.Info("No FirebaseRemoteConfig");
            return;
        }

        remote.FetchRemoteConfig(PrintValues, () => EngineLog.Info("[FirebaseTester]: Fetch failed"));
        // Reports only that the call was made; the outcome comes through the two callbacks.
        factory.LogResult("Core.GetService<IFirebaseRemoteConfigService>().FetchRemoteConfig(); called");
    }

    private static void PrintValues(IReadOnlyDictionary<string, string> values)
    {
        EngineLog.Info("[FirebaseTester]: Config Received :\n");
        foreach (var (key, value) in values)
            EngineLog.Info($"Firebase: {key}={value}");
    }
}
