using Halvex.FilteredLogger;
using Halvex.FilteredLogger.Output;

namespace Halvex.FilteredLoggerConfigurator;

/// <summary>Where the log of one kind of build goes, and how much of it.</summary>
public sealed class BuildFilterSettings(Severity filter, bool autogenerateCategories)
{
    /// <summary>The full type name of the sink.</summary>
    public string? outputType = typeof(EngineLogOutput).FullName;
    public Severity typeFilter = filter;
    public bool autogenerateCategories = autogenerateCategories;

    public BuildFilterSettings() : this(CategoryConfig.Everything, autogenerateCategories: true)
    {
    }

    public Type? OutputProviderType
    {
        get => ReflectionUtility.FindOwnType(outputType ?? "");
        set => outputType = value?.FullName;
    }
}
