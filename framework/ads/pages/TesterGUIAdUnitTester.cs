/*
 * Builds one unit's panel: call buttons on top, then the log, then the status section. Each button
 * writes its call to the log and passes it to the controller. Answers come back by two routes: the
 * log foldout follows the controller's events by itself, while OnPrepare and OnShowResult write
 * what the callback calls return.
 */
using System.Globalization;
using Engine.Documents;
using Halvex.TesterGUI;
using Halvex.TesterGUI.Advertisements;

namespace Halvex.Advertisements.TesterGUI;

/// <summary>The panel through which a tester prepares and shows one unit's ads, and watches what comes back.</summary>
public sealed class TesterGUIAdUnitTester<T> : IVisualElement where T : class, IAdResult
{
    private const string Placement = AdvertisementsService.DefaultPlacement;

    private readonly string _name;
    private readonly FoldoutNode _foldout;
    private readonly IElementFactory _factory;
    private readonly AdUnitControllerLogFoldout<T> _log;

    public TesterGUIAdUnitTester(IElementFactory page, string name)
    {
        // A missing controller is reported, but the panel is still built. Its buttons then log
        // their call and do nothing more.
        if (Controller is null)
            Log.Error($"[{GetType().Name}:{typeof(T).Name}] Controller was not returned");

        _name = name;
        _foldout = page.GetSubFoldout(name);
        _factory = page.GetFactory(_foldout);
        // Created before the buttons that write to it, but added to the panel after them, so it
        // stands below.
        _log = new AdUnitControllerLogFoldout<T>(_factory, _foldout, isOpen: true);
        AddCalls();
        _factory.Add(_log.Root);
        _factory.Add(new AdUnitControllerStatus<T>(_factory, _foldout, isOpen: false).Root);
    }

    /// <summary>
    /// Looked up at each use, so a button reaches the controller that is registered when it is
    /// pressed.
    /// </summary>
    private static IAdUnitController<T>? Controller => AdUnitPanel<T>.Controller;
    private static string RealtimeSinceStartup => string.Create(CultureInfo.InvariantCulture, $"(t={Clock.RealTime:F2}s)");

    public Node GetVisualElement() => _foldout;

    private void AddCalls()
    {
        _factory.AddLabel("State API:");
        // No callback is passed here, so the outcome shows in the log only through the
        // controller's events.
        AddCall("Prepare()", $"Prepare(\"{Placement}\");", () => Controller?.Prepare(Placement));
        AddCall("Show()", $"Show(\"{Placement}\");", () => Controller?.Show(Placement));

        _factory.AddLabel("Callback API:");
        AddCall("Prepare()", $".Prepare(OnPrepare,\"{Placement}\");", () => Controller?.Prepare(OnPrepare, Placement));
        AddCall("Show()", $"Show(OnShowResult,\"{Placement}\");", () => Controller?.Show(OnShowResult, Placement));

        // Hiding and destroying are offered for banners alone. If the controller is not an
        // IBannerController, the cast gives null and the press is only logged.
        if (typeof(T) != typeof(IBannerAdResult))
            return;

        _factory.AddLabel("Hide:");
        AddCall("Hide()", "Hide();", () => (Controller as IBannerController)?.Hide());
        AddCall("Destroy()", "Destroy()", () => (Controller as IBannerController)?.Destroy());
    }

    private void AddCall(string label, string code, Action call) => _factory.AddButton(label, () =>
    {
        // Logged before the call, so that events raised during the call appear after the line that
        // caused them.
        _log.LogSent($"Called: {code}");
        call();
    });

    private void OnPrepare(bool isReady) =>
        _log.LogIncoming($"PrepareResult Callback for {_name} Ready : {isReady} {RealtimeSinceStartup}");

    private void OnShowResult(T result) => _log.LogIncoming(result is IRewardedAdResult rewarded
        ? $"ShowResult Callback: {_name} WasRewarded:{rewarded.WasRewarded} Result: {result} {RealtimeSinceStartup}"
        : $"ShowResult Callback for {_name} Result: {result} {RealtimeSinceStartup}");
}
