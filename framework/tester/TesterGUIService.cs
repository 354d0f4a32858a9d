/*
 * Runs the tester console as a core service. Initialize sets up the log panel at once, but the
 * pages wait until the framework has started, after which the configuration decides whether the
 * console opens. Opening takes a round trip: Show asks the document handler, which enables its
 * document and calls back into AttachToDocument, where the document is bound and IsVisible turns
 * true. Hide undoes this and raises the same visibility callback. The FPS methods only forward to
 * another service and do nothing while it is absent.
 */
using Engine.Documents;
using Halvex.TesterGUI.Configuration;
using Halvex.TesterGUI.Output;

namespace Halvex.TesterGUI;

/// <summary>Owns the tester console: finds its pages, keeps its log, opens and closes it and remembers which it was.</summary>
[RequiredServices(typeof(IFrameHostService))]
public sealed class TesterGUIService : ITesterGUIService
{
    private StatusDisplayer? _statusDisplayHandler;

    public Action<bool>? OnVisibilityChanged { get; set; }

    /// <summary>True only once the whole framework has started, since the pages may use any service.</summary>
    public bool IsInitialized { get; private set; }

    public bool IsVisible { get; private set; }

    /// <summary>The log panel, from <see cref="Initialize"/> on.</summary>
    public OutputPanel console { get; private set; } = null!;

    /// <summary>The pages in display order; null until the framework has started or the console is opened.</summary>
    public IReadOnlyList<ITesterGUIFoldout>? toolFoldouts { get; private set; }

    /// <summary>Looked up at each use, because a restart of the framework replaces it.</summary>
    internal static TesterGUIService? Current => Core.GetService<TesterGUIService>();

    private static FpsCounterService? FpsCounter => Core.GetService<FpsCounterService>();

    private TesterGUIConfigNode ConfigNode => field ??= TesterGUIConfigNode.Load();

    public void Initialize()
    {
        console = new OutputPanel(new ElementFactory());
        console.Setup();
        // Deinitialize leaves this subscription in place; the handler removes itself when it runs,
        // and it is what closes the console at shutdown.
        Core.Deinitialized += OnCoreDeinitialized;
        // If the framework is already up, waiting for its event could mean waiting forever, so the
        // handler is called directly. Its own unsubscribing then has no effect.
        if (Core.IsInitialized)
            OnCoreInitializationSucceeded();
        else
            Core.InitializationSucceeded += OnCoreInitializationSucceeded;
    }

    public void Deinitialize()
    {
        // Matters when the service stops before the framework has finished starting; otherwise the
        // handler is already gone and this does nothing.
        Core.InitializationSucceeded -= OnCoreInitializationSucceeded;
        foreach (var page in toolFoldouts?.OfType<IStartOnTesterGUIServiceInitialize>() ?? [])
            page.OnDeinitialize();
        console?.Teardown();
        IsInitialized = false;
    }

    public void Show()
    {
        if (!IsVisible)
            TesterGUIDocumentHandler.ShowStatic();
    }

    public void Hide() => Hide(savePreference: true);

    public void AttachToDocument(Document document)
    {
        _statusDisplayHandler = new StatusDisplayer(document);
        // Creates the pages only if the console is opened before startup has done so; later
        // openings reuse the list. It must be filled before the binding, which reads it.
        toolFoldouts ??= CreateToolInstances();
        _ = new DocumentBinding(document, this);
        // Set only after the binding has succeeded. If the binding throws, this stays false and
        // the handler takes the document down again. The status notice below needs it to be true,
        // or it would be dropped.
        IsVisible = true;
        RememberVisibility(true);
        Guard.Run(OnVisibilityChanged, true);
        DisplayStatus($"TesterGUI started with {toolFoldouts.Count} foldouts.");
    }

    /// <summary>Shows a notice in the status line; dropped while the console is closed.</summary>
    public void DisplayStatus(string message)
    {
        if (IsVisible)
            _statusDisplayHandler?.DisplayStatus(message);
    }

    public void ShowFPSCounter() => FpsCounter?.Show();

    public void HideFPSCounter() => FpsCounter?.Hide();

    public void PlaceFPSMarker(string description) => FpsCounter?.PlaceFPSMarker(description);

    public void SetFPSPosition(Rect normalizedRect) => FpsCounter?.displayer.SetRect(normalizedRect, isNormalized: true);

    internal static void Notify(string message) => Current?.DisplayStatus(message);

    internal void Hide(bool savePreference)
    {
        if (!IsVisible)
            return;

        // Closing at shutdown or with the Back key passes false, so the stored preference still
        // says open.
        if (savePreference)
            RememberVisibility(false);
        // Cleared before the callback runs, so a listener that calls Hide again returns at once.
        IsVisible = false;
        TesterGUIDocumentHandler.HideStatic();
        Guard.Run(OnVisibilityChanged, false);
    }

    private static void RememberVisibility(bool isVisible)
    {
        Preferences.SetInt(TesterGUIConfigNode.VisibilityPrefsKey, isVisible ? 1 : 0);
        Preferences.Flush();
    }

    /// <summary>
    /// Returns null after logging if the constructor or OnInitialize throws, so one broken page
    /// does not cost the others. The caller filters the nulls out.
    /// </summary>
    private static ITesterGUIFoldout? CreatePage(Type type)
    {
        try
        {
            var page = (ITesterGUIFoldout)ReflectionUtility.CreateInstance(type)!;
            (page as IStartOnTesterGUIServiceInitialize)?.OnInitialize();
            return page;
        }
        catch (Exception exception)
        {
            Log.ErrorFormat(
                "[{0}] Error while  creating foldout of type {1}: {2}.", nameof(TesterGUIService), type.FullName, exception.Message);
            return null;
        }
    }

    private void OnCoreInitializationSucceeded()
    {
        Core.InitializationSucceeded -= OnCoreInitializationSucceeded;
        toolFoldouts = CreateToolInstances();
        IsInitialized = true;
        if (ConfigNode.ShouldShowOnStart)
            Show();
    }

    private void OnCoreDeinitialized()
    {
        Core.Deinitialized -= OnCoreDeinitialized;
        Hide(savePreference: false);
    }

    private List<ITesterGUIFoldout> CreateToolInstances()
    {
        // Sorts by type name, not by the page's displayed name. The lookup keeps that order within
        // each group and yields an empty sequence for a group without entries.
        var types = ReflectionUtility.GetInheritingTypes(typeof(ITesterGUIFoldout))
            .OrderBy(type => type.Name, StringComparer.OrdinalIgnoreCase)
            .ToLookup(ConfigNode.EnabledStatusConfiguration.ShouldDisplayFoldout);
        // The list is built here once; left as a lazy query, each enumeration would create new
        // pages.
        var pages = types[true].Select(CreatePage).OfType<ITesterGUIFoldout>().ToList();
        var hidden = types[false].Select(type => type.Name).ToList();
        var names = string.Join(",  ", hidden);
        if (hidden.Count > 0)
            Log.Info($"[TesterGUI] not displaying {hidden.Count} foldouts ({names}) as they were disabled in ConfigNode.");
        return pages;
    }
}
