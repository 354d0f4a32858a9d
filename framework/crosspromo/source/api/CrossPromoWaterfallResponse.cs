namespace Halvex.CrossPromo.WaterfallSource;

/// <summary>The answer to a query for a queue.</summary>
public sealed class CrossPromoWaterfallResponse
{
    public string? productId;
    public string? productName;
    public string? waterfallId;
    public string? queueName;
    public List<CrossPromoQueue?>? queues = [];

    /// <summary>Any JSON object reads as an answer, an error report too. A real one names the game even when it has no campaigns.</summary>
    internal bool IsEmpty => productId is null && queues is null or [];
}

/// <summary>The campaigns of one format, in the order to show them.</summary>
public sealed class CrossPromoQueue
{
    public string? adUnit;
    public List<QueueItem?>? queue = [];
}

/// <summary>One campaign.</summary>
public sealed class QueueItem
{
    public string? productName;
    public string? productId;
    public List<QueueAsset>? assets;
    public CrossPromoClickTarget? clickTargets = new();
    public CrossPromoAnalytics? analytics;
    public string? creativeId;
    public string? creativeName;
    public string? clickTarget;
}

/// <summary>One file of a campaign.</summary>
public sealed class QueueAsset : AssetInfo
{
    public string? url;
}
