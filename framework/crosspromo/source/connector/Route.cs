using System.Text.RegularExpressions;

namespace Halvex.CrossPromo.WaterfallSource.ApiConnector.Networking;

/// <summary>A path of the web API with placeholders, such as "api/Whitelists/{productId}".</summary>
/// <param name="parameters">The values, each under its placeholder with the braces.</param>
public sealed partial class Route(string pattern, Dictionary<string, string>? parameters = null)
{
    public string Pattern => pattern;
    public Dictionary<string, string> Parameters { get; } = parameters ?? [];

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex RegexProcessor { get; }

    /// <exception cref="KeyNotFoundException">A placeholder has no value.</exception>
    public string Build() => RegexProcessor.Replace(Pattern, placeholder => Parameters[placeholder.Value]);

    public override string ToString() => Build();
}
