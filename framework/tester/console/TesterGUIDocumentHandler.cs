using Engine.Documents;
using Engine.Graphics;
using Engine.Input;
using Engine.UI;
using Halvex.TesterGUI.Configuration;

namespace Halvex.TesterGUI;

/// <summary>Owns the console's document and keeps input from the game's UI while it is up. It outlives restarts of the framework.</summary>
public sealed class TesterGUIDocumentHandler : Component
{
    public const string TesterGUIObjectName = "TesterGUI";

    /// <summary>The overlay is in front of everything, the console included.</summary>
    private const int OverlayOrder = int.MaxValue;

    private static TesterGUIDocumentHandler? _instance;

    /// <summary>Whether a handler placed in a scene opens the console as it starts.</summary>
    [Authored] private bool _showOnStart;

    private Document? _document;
    private bool _isDocumentValid;
    private bool _isShowing;

    /// <summary>Raised for every picture, also while the console is closed, to draw over it.</summary>
    public event Action<DrawList>? OnOverlayDrawEvent;

    public event Action? OnAppQuitEvent;

    public static TesterGUIDocumentHandler Instance => _instance.Exists() ? _instance : _instance = FindOrCreateDocument();

    /// <summary>The console's tree; null while it is closed.</summary>
    public Node? Root => _document?.Root;

    public static void ShowStatic()
    {
        if (!Instance.ShowUIDocument())
            Log.Error("[TesterGUI] Could not show UI Document.");
    }

    public static void HideStatic() => Instance.HideUIDocument();

    public bool ShowUIDocument()
    {
        if (_isShowing)
            return true;
        if (_document is null)
            _isDocumentValid = CheckDocument(_document = Get<Document>() ?? Owner.Add<Document>());
        if (!_isDocumentValid)
            return false;

        _document.Enabled = _isShowing = true;
        SetEventActve(false);
        var isBuilt = false;
        try
        {
            return isBuilt = BuildUI(_document);
        }
        finally
        {
            // A console that is up but not bound could not be closed, and the game would stay deaf.
            if (!isBuilt)
                HideUIDocument();
        }
    }

    public void HideUIDocument()
    {
        _document?.Enabled = false;
        _isShowing = false;
        SetEventActve(true);
    }

    protected override void OnEnabled() => Frame.AddPass(OverlayOrder, DrawOverlay);

    protected override void OnDisabled() => Frame.RemovePass(DrawOverlay);

    protected override void OnStarted()
    {
        if (_instance.Exists() && _instance != this)
        {
            RemoveFromOwner();
            return;
        }

        _instance = this;
        if (_showOnStart)
            ShowUIDocument();
    }

    protected override void OnFrame()
    {
        if (!_isShowing || !Keys.WasPressed(Key.Back))
            return;

        if (TesterGUIService.Current is { IsVisible: true } service)
            service.Hide(savePreference: false);
        else
            HideUIDocument();
    }

    protected override void OnAppQuit() => OnAppQuitEvent?.Invoke();

    private static TesterGUIDocumentHandler FindOrCreateDocument() =>
        Scene.FindFirst<TesterGUIDocumentHandler>() ?? Scene.Create(TesterGUIObjectName).Add<TesterGUIDocumentHandler>();

    private static bool CheckDocument(Document document)
    {
        document.Enabled = false;
        var display = TesterGUIConfigNode.Load().DisplayConfiguration;
        if ((document.Layout ?? LoadResource<DocumentLayout>(display.layoutFileName)) is not { } layout)
        {
            Log.ErrorFormat("[{0}:{1}] Failed to load the layout.", nameof(TesterGUIDocumentHandler), nameof(CheckDocument));
            return false;
        }

        if (LoadResource<DocumentSettings>(display.panelSettingsFileName)?.Copy() is not { } settings)
        {
            Log.InfoFormat("[{0}:{1}] Failed to load panel settings.", nameof(TesterGUIDocumentHandler), nameof(CheckDocument));
            return false;
        }

        settings.SortingOrder = (int)display.sortingOrder;
        (document.Layout, document.Settings) = (layout, settings);
        return true;
    }

    private static T? LoadResource<T>(string? name) where T : Asset =>
        string.IsNullOrEmpty(name) ? null : Content.TryLoad<T>($"{DisplayConfiguration.ResourceFolder}/{name}");

    private static bool BuildUI(Document document)
    {
        if (document.Root is null)
        {
            Log.Error("[TesterGUI] Could not find root visual element, loading document failed?");
            return false;
        }

        Core.GetService<ITesterGUIService>()?.AttachToDocument(document);
        return true;
    }

    /// <summary>Finds the dispatchers anew each time, because a restart of the framework replaces them.</summary>
    private static void SetEventActve(bool flag) => Scene.FindAll<EventDispatcher>().ForEach(dispatcher => dispatcher.Enabled = flag);

    private void DrawOverlay(DrawList list) => OnOverlayDrawEvent?.Invoke(list);
}
