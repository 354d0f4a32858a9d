/*
 * Passes a message to each registered output whose filters accept it. AddConfig turns a
 * configuration into an entry with a sink and sorted category rules, and RemoveConfig takes it out
 * again. Log and LogFormat walk the entries, ask CanDisplayLog about each, and only then build the
 * text. The built-in entry is remembered separately, because it leaves the list while another
 * output replaces it and returns when the last such output is removed.
 */
using System.Collections.Immutable;
using System.Globalization;
using Halvex.FilteredLogger.Config;
using Halvex.FilteredLogger.Output;

namespace Halvex.FilteredLogger;

/// <summary>Offers each message to every output, and builds its text only for those that accept it.</summary>
public sealed class Logger
{
    public const uint DefaultPriority = 0;

    // Replaced whole, so that another thread can log while an output is being added.
    private ImmutableArray<OutputConfiguration> _outputs = [];
    /// <summary>
    /// Kept even while the entry is out of _outputs, so that RemoveConfig can put it back.
    /// </summary>
    private OutputConfiguration? _builtIn;

    /// <summary>Without categories, which cost a stack walk, category rules reject nothing.</summary>
    public bool AutogenerateCategories { get; set; } = true;

    public OutputConfiguration? DefaultOutputConfiguration =>
        _outputs.FirstOrDefault(entry => entry.Config.DisableBuiltInOutput) ?? _builtIn;

    private bool IsBuiltInReplaced => _outputs.Any(entry => entry.Config.DisableBuiltInOutput);

    public void Log(object? message, uint priority, Severity severity, SceneObject? context = null)
    {
        // Filled by the first output that needs it and shared with the rest, so a message costs at
        // most one stack walk.
        string[]? categories = null;
        foreach (var entry in _outputs)
        {
            if (CanDisplayLog(entry, priority, severity, ref categories))
                entry.Output.Log(message is Func<string> build ? build() : message, priority, severity, context);
        }
    }

    public void LogFormat(string format, ReadOnlySpan<object?> args, uint priority, Severity severity, SceneObject? context = null)
    {
        string[]? categories = null;
        foreach (var entry in _outputs)
        {
            if (!CanDisplayLog(entry, priority, severity, ref categories))
                continue;

            var message = args.IsEmpty ? format : string.Format(CultureInfo.InvariantCulture, format, args);
            entry.Output.Log(message, priority, severity, context);
        }
    }

    public void LogFormat(string format, object?[]? parameters, uint priority, Severity severity, SceneObject? context = null)
    {
        string[]? categories = null;
        foreach (var entry in _outputs)
        {
            if (CanDisplayLog(entry, priority, severity, ref categories))
                entry.Output.Log(string.Format(CultureInfo.InvariantCulture, format, parameters!), priority, severity, context);
        }
    }

    /// <summary>Answers for the given output, or for the default one when none is given.</summary>
    public bool CanDisplayLog(ILoggerOutputConfig? config, uint priority, Severity severity)
    {
        string[]? categories = null;
        var entry = config is null ? DefaultOutputConfiguration : Find(config);
        // A configuration that is not registered, or a missing default, answers true.
        return entry is null || CanDisplayLog(entry, priority, severity, ref categories);
    }

    public void AddConfig(ILoggerOutputConfig config)
    {
        if (Find(config) is not null)
        {
            Halvex.Log.Warning("You are trying to load already loaded config.");
            return;
        }

        // The set and order of rules are fixed here, so rules added to the configuration later
        // count only once it is registered anew. TypeFilter, in contrast, is read again for each
        // message.
        var entry = new OutputConfiguration(config, SinkOf(config.OutputProviderType), SortRules(config));
        _outputs = _outputs.Add(entry);
        if (config is BuiltInOutputConfig)
            _builtIn ??= entry;
        // Checked whichever configuration has just arrived, so the built-in output also gives way
        // when it is added after its replacement.
        if (_builtIn is not null && IsBuiltInReplaced)
            _outputs = _outputs.Remove(_builtIn);
    }

    public void RemoveConfig(ILoggerOutputConfig config)
    {
        if (Find(config) is not { } entry)
            return;

        _outputs = _outputs.Remove(entry);
        // Runs after the removal above: with two replacing outputs, removing the first changes
        // nothing here, and removing the second brings the built-in one back.
        if (config.DisableBuiltInOutput && _builtIn is not null && !IsBuiltInReplaced)
            _outputs = _outputs.Add(_builtIn);
    }

    private OutputConfiguration? Find(ILoggerOutputConfig config) =>
        _outputs.FirstOrDefault(entry => ReferenceEquals(entry.Config, config));

    private bool CanDisplayLog(OutputConfiguration entry, uint priority, Severity severity, ref string[]? categories)
    {
        // The cheap mask test comes first, so a rejected severity never causes a stack walk.
        if ((entry.Config.TypeFilter & severity) == 0)
            return false;
        if (entry.SortedCategories.Length == 0 || !AutogenerateCategories)
            return true;

        categories ??= CallerCategories.GenerateCategoriesFromStack();
        // The first match decides alone. For a caller Game.Ui.Menu.Open, a rule "Game.Ui" with
        // minimum priority 2 rejects priority 1, even if a rule "Game" would accept it.
        foreach (var rule in entry.SortedCategories)
        {
            if (categories.Contains(rule.category))
                return rule.Accepts(priority, severity);
        }

        return true;
    }

    /// <summary>Outputs of one type share a sink. A remote patch can name the type, so it is checked before it is built.</summary>
    private ILoggerOutput SinkOf(Type? type)
    {
        // An unknown or unsuitable type falls back to the engine's log, so a wrong name in the
        // configuration does not leave the output without a sink.
        if (type is null || !ReflectionUtility.CanCreateAs(type, typeof(ILoggerOutput)))
            type = typeof(EngineLogOutput);

        return _outputs.Select(entry => entry.Output).FirstOrDefault(sink => sink.GetType() == type)
            ?? (ILoggerOutput)ReflectionUtility.CreateInstance(type)!;
    }

    private static CategoryConfig[] SortRules(ILoggerOutputConfig config)
    {
        var rules = (config.Categories ?? []).Where(rule => rule?.category is not null).ToList();
        var duplicates = string.Concat(
            rules.GroupBy(rule => rule.category).Where(named => named.Count() > 1).Select(named => named.Key + "\n"));
        if (duplicates.Length > 0)
        {
            Halvex.Log.WarningFormat(
                "Output config '{0}' contains duplicate categories:\n{1}First found category will be used and duplicates will be removed. "
                + "Remove duplicates from config to get rid of this warning.",
                config.GetType().FullName,
                duplicates);
        }

        // More dots mean a more specific rule: "A", "A.B.C", "A.B" become "A.B.C", "A.B", "A". The
        // sort is stable, so of two equal names the one listed first in the configuration
        // survives.
        return [.. rules.OrderByDescending(rule => rule.category.Count('.')).GroupBy(rule => rule.category).Select(named => named.First())];
    }
}
