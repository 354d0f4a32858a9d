namespace Halvex.BusinessLogic;

/// <summary>Lets a destination hear of an install's revenue, or not, by where the install came from.</summary>
/// <param name="check">The name of this check in the log.</param>
/// <param name="keyPrefix">What the remote keys of its two lists start with.</param>
internal sealed class SourceFilter(string check, string keyPrefix)
{
    public const string SourceKey = "VOSKA_ad_source";

    private string[] _whitelist = [];
    private string[] _blacklist = [];

    public void Read(IReadOnlyDictionary<string, string> remoteValues)
    {
        _whitelist = ListOf(remoteValues, $"{keyPrefix}_REVENUE_WHITELIST");
        _blacklist = ListOf(remoteValues, $"{keyPrefix}_REVENUE_BLACKLIST");
    }

    public bool Passes()
    {
        var source = Preferences.GetString(SourceKey, "unknown");
        var passes = !_blacklist.Contains(source) && (_whitelist is [] || _whitelist.Contains(source));
        Log.Info($"{nameof(AdImpressionTracking)} :: {check} :: source=>{source} :: isWhitelisted=>{passes}");
        return passes;
    }

    // Only items with nothing between their commas are dropped: one of blanks is kept as an empty name, which no source has, so
    // a whitelist of blanks lets no source pass.
    private static string[] ListOf(IReadOnlyDictionary<string, string> remoteValues, string key) =>
        remoteValues.GetValueOrDefault(key)?.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(item => item.Trim()).ToArray() ?? [];
}
