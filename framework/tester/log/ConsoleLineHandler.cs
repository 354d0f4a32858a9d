/*
 * Serves the callbacks of the log's ListNode: MakeItem creates an empty row, and BindItem fills it
 * from the list last given to SetBuffer. Settings are read at each binding, so a change shows only
 * once the rows are bound again.
 */
using Engine.Documents;
using Halvex.TesterGUI.Configuration;

namespace Halvex.TesterGUI.Output;

/// <summary>Makes the rows of the log and gives each its text and colour.</summary>
public sealed class ConsoleLineHandler(ConsoleLineHandlerConfiguration settings)
{
    private MessageList _buffer = new([]);

    public void SetBuffer(MessageList buffer) => _buffer = buffer;

    public Node MakeItem() => new TextNode();

    public void BindItem(Node element, int index)
    {
        if (index >= _buffer.Count)
        {
            Log.ErrorFormat("requested index {0} is larger than {1}", index, _buffer.Count);
            return;
        }

        if (element is not TextNode label)
            return;

        var line = _buffer.list[index];
        label.Text = settings.lineNumbers ? $"{line.sequenceNumber} {Excerpt(line.message)}" : Excerpt(line.message);
        label.SetColor(settings.enableColorFiltering ? PresetColor(line.message) : KindColor(line.type));
    }

    private static Color KindColor(LogKind kind) => kind switch
    {
        LogKind.Error => UIStyles.errorColor,
        LogKind.Warning => UIStyles.warningColor,
        _ => UIStyles.normalColor,
    };

    private string Excerpt(string text)
    {
        var limit = settings.maxMessageLen;
        // Zoom replaces the length limit. Without zoom, a negative limit trims nothing.
        if (!settings.useMessageZoom)
            return limit >= 0 && text.Length > limit ? $"{text[..limit]} (log trimmed)" : text;

        // The clamps keep the slice inside the text: of 50 characters, start 40 and length 20 give
        // the last 10.
        var start = Math.Clamp(settings.zoomStart, 0, text.Length);
        return $"〖  {text.AsSpan(start, Math.Clamp(settings.zoomLength, 0, text.Length - start))} 〗";
    }

    /// <summary>
    /// The first enabled preset that matches wins, so their order matters.
    /// </summary>
    private Color PresetColor(string text) =>
        settings.settings.Presets.FirstOrDefault(preset => preset.enabled && text.Contains(preset.filterString, settings.Comparison))?.color
        ?? UIStyles.dimColor;
}
