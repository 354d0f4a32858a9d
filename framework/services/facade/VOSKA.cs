using Halvex;
using Halvex.Facebook;
using Halvex.Firebase;
using Halvex.GameServices;
using Halvex.Privacy;

namespace Zintara.HyperCasual;

/// <summary>
/// The static surface that the studio's older games were written against, forwarding to the framework's services. Its calls work
/// at any time; its events are raised only once it has been started.
/// </summary>
public sealed partial class VOSKA : Component
{
    private static VOSKA? _instance;

    private bool _isPaused;

    public static event Action? InitializationStartEvent;
    public static event Action? BackFromBackgroundEvent;
    public static event Action? FbInitComplete;

    /// <summary>Never raised; it is here for the games that subscribe to it.</summary>
    public static event Action<IReadOnlyDictionary<string, object?>>? ReceivedConversionData { add { } remove { } }

    public static VOSKA? Instance
    {
        get
        {
            StartVOSKA();
            return _instance;
        }
    }

    public IConsentService? consentService => Core.GetService<IConsentService>();
    public IGameServicesService? GameCenter => Core.GetService<IGameServicesService>();

    private static IFacebookService? Social => Core.GetService<IFacebookService>();

    public static void StartVOSKA()
    {
        if (_instance is not null || !Runtime.IsRunning)
            return;

        // Created first, so that a listener which asks for the instance does not start a second one.
        _instance = Scene.Create(nameof(VOSKA)).Add<VOSKA>();
        InitializationStartEvent?.Invoke();
        _noAds |= Preferences.GetInt(NoAdsKey) == 1;
        if (Core.IsInitialized)
            OnCoreInitialization();
        Core.InitializationSucceeded += OnCoreInitialization;
        Core.WillDeinitialize += UnbindAdEvents;
    }

    public static void ShowWifiSettings() => EngineLog.Info("VOSKA :: ShowWifiSettings :: this device has no Wi-Fi settings to open");

    protected override void OnAppPaused(bool isPaused)
    {
        // Raised on every resume, also one whose pause came before the facade was started.
        if (!isPaused)
            BackFromBackgroundEvent?.Invoke();
        _isPaused = isPaused;
    }

    private static void OnCoreInitialization()
    {
        Log.Info("VOSKA :: OnCoreInitialization");
        foreach (var (moduleId, version) in CoreModuleInfo.Versions)
            Core.GetService<IFirebaseCrashlyticsService>()?.SetCustomKey(moduleId, version);

        BindAdEvents();
        if (Social is { IsSdkInitialized: true })
            OnFbInitComplete();
        else
            Social?.SdkInitialized += OnFbInitComplete;
    }

    private static void OnFbInitComplete()
    {
        Social?.SdkInitialized -= OnFbInitComplete;
        FbInitComplete?.Invoke();
    }
}
