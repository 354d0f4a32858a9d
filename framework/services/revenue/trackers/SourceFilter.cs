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
        _whitelist = remoteValues.ItemsOf($"{keyPrefix}_REVENUE_WHITELIST");
        _blacklist = remoteValues.ItemsOf($"{keyPrefix}_REVENUE_BLACKLIST");
    }

    public bool Passes()
    {
        var source = Preferences.GetString(SourceKey, "unknown");
        var passes = !_blacklist.Contains(source) && (_whitelist is [] || _whitelist.Contains(source));
        Log.Info($"{nameof(AdImpressionTracking)} :: {check} :: source=>{source} :: isWhitelisted=>{passes}");
        return passes;
    }
}
