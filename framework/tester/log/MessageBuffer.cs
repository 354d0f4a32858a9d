namespace Halvex.TesterGUI.Output;

/// <summary>A fixed number of the latest log lines.</summary>
public sealed class MessageBuffer(int size) : Buffer<ConsoleMessage>(size);
