using Halvex.FilteredLogger.Output;

namespace Halvex.FilteredLogger.Config;

/// <summary>Sends everything to the engine's log, for as long as no other output replaces it.</summary>
public sealed class BuiltInOutputConfig : ILoggerOutputConfig
{
    public IReadOnlyList<CategoryConfig>? Categories => null;
    public Severity TypeFilter => CategoryConfig.Everything;
    public Type OutputProviderType => typeof(EngineLogOutput);
    public bool DisableBuiltInOutput => false;
}
