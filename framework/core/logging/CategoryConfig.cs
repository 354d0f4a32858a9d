namespace Halvex.FilteredLogger;

/// <summary>A filter for the messages of one namespace, type or method.</summary>
public sealed class CategoryConfig
{
    /// <summary>The mask that configurations store for accepting everything.</summary>
    public const Severity Everything = (Severity)int.MaxValue;

    public string category = "";
    public Severity logTypeFilter = Everything;

    /// <summary>Messages of a lower priority are dropped.</summary>
    public uint minimumPriority;

    /// <summary>Tells configuration tools not to edit the rule.</summary>
    public bool readOnlyCategory;

    public static Severity EvaluateSeverityFilter(bool logInfo, bool logWarning, bool logError) =>
        (logInfo ? Severity.Info : 0) | (logWarning ? Severity.Warning : 0) | (logError ? Severity.Error : 0);

    public static Severity EvaluateSeverityFilter(bool[] flags) => EvaluateSeverityFilter(flags[0], flags[1], flags[2]);

    internal bool Accepts(uint priority, Severity severity) => (logTypeFilter & severity) != 0 && priority >= minimumPriority;
}
