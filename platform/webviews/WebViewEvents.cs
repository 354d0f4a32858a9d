namespace Platform.WebViews;

/// <summary>What a web view reports.</summary>
public static class WebViewEvents
{
    /// <summary>With "true" or "false": whether the page could be shown.</summary>
    public const string Shown = "shown";

    /// <summary>From a rewarded ad, with "true" or "false": whether the reward is earned.</summary>
    public const string Hidden = "hidden";

    /// <summary>From a page of several games, with JSON that names the one clicked.</summary>
    public const string Click = "click";

    /// <summary>From a page of several games, with JSON that names those seen.</summary>
    public const string Impression = "impression";

    /// <summary>Another banner has taken this one's place.</summary>
    public const string Override = "override";

    public const string Unloaded = "unloaded";
}

/// <summary>The texts of a page that the application fills in.</summary>
public static class PagePlaceholders
{
    /// <summary>The file address of the video or picture.</summary>
    public const string Asset = "$asset_path_0$";

    public const string PlatformName = "$platform_name$";

    /// <summary>The games not to show, joined by commas.</summary>
    public const string LeftOutGames = "$whitelist_0$";
}
