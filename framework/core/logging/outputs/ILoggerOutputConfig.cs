namespace Halvex.FilteredLogger;

/// <summary>Pairs a kind of sink with the filter in front of it.</summary>
public interface ILoggerOutputConfig
{
    IReadOnlyList<CategoryConfig>? Categories { get; }
    Severity TypeFilter { get; }
    Type? OutputProviderType { get; }

    /// <summary>Whether this output replaces the built-in one.</summary>
    bool DisableBuiltInOutput { get; }
}
