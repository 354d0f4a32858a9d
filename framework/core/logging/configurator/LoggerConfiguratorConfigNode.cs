/*
 * Holds the configuration of one log output and presents it to the logger as severity mask, sink
 * type and category rules. The mask and sink come from the release settings alone; the development
 * and editor settings are stored but not consulted here.
 */
using Halvex.FilteredLogger;

namespace Halvex.FilteredLoggerConfigurator;

/// <summary>The log output of the running build. A patch can set any member to null, so none is taken for granted.</summary>
[ModuleName("LoggerConfigurator")]
public class LoggerConfiguratorConfigNode : JsonConfigNode, ILoggerOutputConfig
{
    public BuildFilterSettings? releaseBuildFilterSettings = ReleaseDefaults();
    public BuildFilterSettings? devBuildFilterSettings = new();
    public BuildFilterSettings? editorFilterSettings = new();
    public CategoryGroup? predefinedCategories = new("Predefined Categories", disableCategoriesChanges: true);
    public List<CategoryConfig>? customCategories = [];
    public List<CategoryGroup?>? groupedCategories = [];

    /// <summary>
    /// Reading this may write the field: defaults replace a null left by a patch.
    /// </summary>
    public BuildFilterSettings CurrentBuildFilterSettings => releaseBuildFilterSettings ??= ReleaseDefaults();
    public Severity TypeFilter => CurrentBuildFilterSettings.typeFilter;
    public Type? OutputProviderType => CurrentBuildFilterSettings.OutputProviderType;
    public bool DisableBuiltInOutput => true;

    /// <summary>
    /// Order matters for duplicates, as the logger keeps the first: predefined rules win over
    /// custom ones, and those over grouped ones.
    /// </summary>
    public IReadOnlyList<CategoryConfig> Categories =>
        [.. RulesOf(predefinedCategories), .. customCategories ?? [], .. groupedCategories?.SelectMany(RulesOf) ?? []];

    private static List<CategoryConfig> RulesOf(CategoryGroup? group) => group?.categories ?? [];

    private static BuildFilterSettings ReleaseDefaults() => new(Severity.Warning | Severity.Error, autogenerateCategories: false);
}

/// <summary>The node's earlier name.</summary>
[Obsolete("LoggerOutputConfig is obsolete. Use LoggerConfiguratorConfigNode instead.")]
public sealed class LoggerOutputConfig : LoggerConfiguratorConfigNode;
