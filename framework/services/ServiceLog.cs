using System.Runtime.CompilerServices;

namespace Halvex;

/// <summary>The shapes of log line that the platform services share.</summary>
internal static class ServiceLog
{
    /// <summary>Stands in a log line for a token or an identifier, since logs end up on disk.</summary>
    public static string Masked(string? secret) => string.IsNullOrEmpty(secret) ? "" : "***";

    /// <summary>Logs "Class::Method".</summary>
    public static void Trace(this object source, [CallerMemberName] string step = "") =>
        Log.InfoFormat("{0}::{1}", source.GetType().Name, step);

    /// <summary>Logs "Class Method.".</summary>
    public static void Announce(this object source, [CallerMemberName] string step = "") =>
        Log.InfoFormat("{0} {1}.", source.GetType().Name, step);

    /// <summary>Gives "Class :: Method", or with a text "Class :: Method :: text".</summary>
    public static string Line(this object source, object? text = null, [CallerMemberName] string step = "") =>
        text is null ? $"{source.GetType().Name} :: {step}" : $"{source.GetType().Name} :: {step} :: {text}";
}
