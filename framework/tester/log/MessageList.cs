namespace Halvex.TesterGUI.Output;

/// <summary>The lines that the log console can show.</summary>
public sealed class MessageList(int capacity, int removeOverlap) : LimitedList<ConsoleMessage>(capacity, removeOverlap)
{
    /// <summary>The lines of a file, without a limit.</summary>
    public MessageList(string[] lines) : this(0, 0) =>
        list.AddRange(lines.Select((line, index) => new ConsoleMessage(line, LogKind.Log, index + 1)));
}
