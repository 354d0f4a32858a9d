namespace Halvex.TesterGUI.Output;

/// <summary>One captured or replayed line of the log, without its stack trace.</summary>
/// <param name="sequenceNumber">From 1: the count of captured messages, or the line of a file.</param>
public sealed record ConsoleMessage(string message, LogKind type, int sequenceNumber);
