/*
 * Prints a message only if it carries exactly one known severity; priority and context do not
 * appear in the line.
 */
namespace Halvex.FilteredLogger.Output;

/// <summary>Writes lines to the standard output.</summary>
public sealed class ConsoleOutput : ILoggerOutput
{
    public void Log(object? message, uint priority, Severity severity, SceneObject? context = null)
    {
        if (severity is Severity.Info or Severity.Warning or Severity.Error)
            Console.WriteLine(message);
    }
}
