namespace Halvex.FilteredLogger;

/// <summary>A registered output: its configuration, its sink, and its rules with the most specific first.</summary>
public sealed record OutputConfiguration(ILoggerOutputConfig Config, ILoggerOutput Output, CategoryConfig[] SortedCategories);
