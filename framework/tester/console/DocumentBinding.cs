/*
 * Connects a console document to the service in a single pass through the constructor: header,
 * close button, sliders, log panel and pages. Afterwards the object lives on only through the
 * handlers it has attached. A node missing from the layout just loses its own feature, except the
 * toolbar, without which neither the log panel nor the pages are placed. Slider values and the
 * last opened page are stored, so the next opening restores them.
 */
using Engine.Documents;
using Halvex.TesterGUI.Configuration;

namespace Halvex.TesterGUI;

/// <summary>Wires a freshly built console document: its header, its two sliders, the log and the pages.</summary>
internal sealed class DocumentBinding
{
    private const string LayoutScaleKey = "TESTERGUI_LAYOUT";
    private const string DpiKey = "TESTERGUI_DPI";
    private const string LastPageKey = "FoldoutPref";

    /// <summary>Percent of the width that the pages get.</summary>
    private const float DefaultLayout = 34f;

    private const float DefaultDPI = 160f;

    private static readonly (float Low, float High) LayoutScaleRange = (20, 80);
    private static readonly (float Low, float High) DPIScaleRange = (90, 300);

    private readonly TesterGUIService _service;
    private readonly Node? _view;
    private readonly Node? _tools;

    public DocumentBinding(Document document, TesterGUIService service)
    {
        var root = document.Root!;
        _service = service;
        _view = root.Find<Node>(UIObjectNames.OutputPanelName);
        _tools = root.Find<Node>(UIObjectNames.ToolbarPanelName);
        root.Find<TextNode>(UIObjectNames.AppHeaderLabel)?.Text = $"[{App.Name}  {App.Identifier}]  {App.Version}";
        // Binds the parameterless overload, so closing with this button is remembered.
        root.Find<ButtonNode>(UIObjectNames.CloseButtonName)?.Clicked += service.Hide;
        if (root.Find<SliderNode>(UIObjectNames.ConsolePosSliderName) is { } layout)
            BindSlider(layout, LayoutScaleRange, new FloatParam(LayoutScaleKey, DefaultLayout), "Layout split", ApplySplit);
        if (root.Find<SliderNode>(UIObjectNames.ScreenScaleSliderName) is { } scale)
            BindSlider(scale, DPIScaleRange, new FloatParam(DpiKey, DefaultDPI), "Setting dpi:", dpi =>
                document.Settings.ReferenceDpi = dpi);
        if (_tools is null)
            return;

        PlaceOutputPanel();
        ListPages(_tools);
    }

    /// <summary>
    /// Restores the stored value and applies it once by hand. The handler is attached last, so
    /// opening the console neither rewrites the stored value nor shows a notice; only later changes
    /// do.
    /// </summary>
    private void BindSlider(SliderNode slider, (float Low, float High) range, FloatParam stored, string notice, Action<float> apply)
    {
        slider.SetRange(range.Low, range.High);
        slider.SetQuietly(stored.Value);
        // Reads the value back from the slider, so that what is applied matches what the slider
        // shows.
        apply(slider.Value);
        slider.Changed += value =>
        {
            stored.Value = value;
            apply(value);
            _service.DisplayStatus($"{notice} {value}");
        };
    }

    /// <summary>
    /// The two widths always add up to 100: the default of 34 gives the pages 34 percent and the
    /// log 66.
    /// </summary>
    private void ApplySplit(float percent)
    {
        _view?.Style.Width = Length.Percent(100 - percent);
        _tools?.Style.Width = Length.Percent(percent);
    }

    private void PlaceOutputPanel()
    {
        if (_view is null)
        {
            Log.InfoFormat("[{0}] No output element found.", nameof(TesterGUIService));
            return;
        }

        // The layout's own scroll node makes way for the service's log panel, which is not owned
        // by the document.
        _view.Find<ScrollNode>()?.RemoveFromParent();
        _view.Add(_service.console.GetContentRoot());
        _service.console.SetConsoleContainer(_view);
        _service.console.IsVisible = TesterGUIConfigNode.Load().ConsoleConfiguration.showConsole;
    }

    private void ListPages(Node tools)
    {
        // Removes what the layout or an earlier binding left, so that pages are not listed twice.
        tools.Clear();
        var lastOpened = new StringParam(LastPageKey, "");
        foreach (var page in _service.toolFoldouts ?? [])
        {
            // The pattern rejects both a page that failed, which is null, and one that added no
            // controls.
            if (BuildPage(page, lastOpened) is { Children.Count: > 0 } section)
                tools.Add(section);
        }
    }

    private FoldoutNode? BuildPage(ITesterGUIFoldout page, StringParam lastOpened)
    {
        var factory = new FoldoutFactory(page);
        // Set before the handler is attached, so restoring does not write. Only opening is stored:
        // after opening A, then B, then closing B, it is B that opens next time.
        factory.foldout.Value = page.Name == lastOpened.Value;
        factory.foldout.Changed += isOpen =>
        {
            if (isOpen)
                lastOpened.Value = page.Name;
        };
        if (page is ConsoleFoldout consolePage)
            _service.console.consoleFoldout = consolePage;

        // A page that throws halfway is dropped whole, along with the controls it had already
        // added, and the remaining pages are still built.
        try
        {
            page.FillContent(factory);
            return factory.foldout;
        }
        catch (Exception exception)
        {
            Log.ErrorFormat("[TesterGUI] Exception while getting foldout content for {0}: {1}", page.Name, exception);
            return null;
        }
    }
}
