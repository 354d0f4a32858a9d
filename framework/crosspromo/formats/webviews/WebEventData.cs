namespace Halvex.CrossPromo;

/// <summary>What a page of several games reports about one of them.</summary>
public sealed class WebEventData
{
    /// <summary>Its tracking addresses.</summary>
    public string[]? links;
    public string? platformId;
}

/// <summary>The games of a split ad that were seen.</summary>
public sealed class WebAppImpressEvent
{
    public WebEventData?[]? data;
}

/// <summary>The game that was clicked on the page of the publisher's games.</summary>
public sealed class MoreGamesClickCallbackData
{
    public string? type;
    public string? platformId;
}

/// <summary>The games that were seen on the page of the publisher's games.</summary>
public sealed class MoreGamesImpressionCallbackData
{
    public string? type;
    public string?[]? platformIds;
}
