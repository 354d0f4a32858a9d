using Engine.Documents;
using Halvex.TesterGUI.Configuration;

namespace Halvex.TesterGUI.Output;

/// <summary>The log console: it keeps the latest lines of the engine's log and shows them as a list.</summary>
public sealed partial class OutputPanel : IContentRootProvider
{
    /// <summary>With fewer messages <see cref="ClearMost"/> leaves them all.</summary>
    private const int FewestToThin = 30;

    public readonly ConsoleLineHandlerConfiguration lineConfig;
    public readonly MessageList allMessages;

    private readonly Node _content = new() { Style = { Grow = 1 } };
    private readonly ConsoleLineHandler _lineHandler;
    private readonly ListNode _listView;
    private readonly TesterGUIConfigNode _node = TesterGUIConfigNode.Load();

    private Node? _container;
    private ToggleNode? _autoScrollToggle;
    private int _messageSequenceNumber;
    private bool _scrollNeeded;
    private bool _refreshRequested;
    private bool _isVisible = true;

    public OutputPanel(IElementFactory factory)
    {
        var settings = _node.ConsoleConfiguration;
        lineConfig = new ConsoleLineHandlerConfiguration(settings);
        _lineHandler = new ConsoleLineHandler(lineConfig);
        allMessages = new MessageList(settings.bufferLength, settings.bufferRemoveChunk);
        _filteredMessages = new MessageList(settings.bufferLength, settings.bufferRemoveChunk);
        _content.Add(GetConsoleTop(factory));
        _listView = _content.Add(new ListNode(_lineHandler.MakeItem, _lineHandler.BindItem) { Style = { Grow = 1 } });
        _listView.AddClass(UIStyles.outputPanel);
        ShowList(allMessages);
    }

    /// <summary>Whether the newest line is kept in view.</summary>
    public bool autoScroll
    {
        get;
        set
        {
            field = value;
            _autoScrollToggle?.SetQuietly(value);
        }
    } = true;

    /// <summary>The page that the "More" button opens.</summary>
    public ConsoleFoldout? consoleFoldout { get; set; }

    public bool IsVisible
    {
        get => _container?.IsDisplayed ?? true;
        set
        {
            _isVisible = value;
            _container?.IsDisplayed = value;
        }
    }

    public Node GetContentRoot() => _content;

    public void SetConsoleContainer(Node container) => _container = container;

    public void Setup()
    {
        if (!_node.GeneralConfiguration.disableTesterGUI)
        {
            EngineLog.Written += HandleLog;
            Core.FrameHost?.FrameUpdate += OnUpdate;
        }

        TesterGUIService.Current?.OnVisibilityChanged += OnVisibilityChanged;
    }

    public void Teardown()
    {
        EngineLog.Written -= HandleLog;
        Core.FrameHost?.FrameUpdate -= OnUpdate;
        TesterGUIService.Current?.OnVisibilityChanged -= OnVisibilityChanged;

        // No later panel could stop this recording, and at quit it would pass for a complete one.
        CloseRecording();
    }

    /// <summary>Has the lines in view bound again at the next frame.</summary>
    public void Refresh() => _refreshRequested = true;

    public void RefreshItems() => _listView.RefreshItems();

    public void Clear()
    {
        allMessages.Clear();
        _filteredMessages.Clear();
        Refresh();
    }

    /// <summary>Drops the oldest two thirds of the messages, unless there are only a few.</summary>
    public bool ClearMost()
    {
        if (allMessages.Count < FewestToThin)
            return false;

        allMessages.list.RemoveRange(0, allMessages.Count * 2 / 3);
        Refresh();
        return true;
    }

    private void ShowList(MessageList messages)
    {
        _lineHandler.SetBuffer(messages);
        _listView.Items = messages.list;
        Refresh();
    }

    private void HandleLog(LogEntry entry)
    {
        var line = new ConsoleMessage(entry.Message, entry.Kind, ++_messageSequenceNumber);
        allMessages.Add(line);
        if (_filtersEnabled && _filter.ShouldDisplayMessage(line))
            _filteredMessages.Add(line);
        _refreshRequested |= _liveFeed;
        _scrollNeeded |= autoScroll;
        Record(line.message);
    }

    private void OnUpdate()
    {
        if (!_isVisible)
            return;

        if (_scrollNeeded && autoScroll && _refreshRequested)
            _listView.ScrollToEnd();
        _scrollNeeded = false;
        if (!_refreshRequested)
            return;

        _refreshRequested = false;
        RefreshItems();
    }

    private void OnVisibilityChanged(bool isVisible) => _isVisible = isVisible;
}
