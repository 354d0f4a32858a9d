namespace Velmora.Core.Attention;

/// <summary>Where a call for the player's attention comes from.</summary>
public enum AttentionDataType
{
    None = 0,
    Default = 1,
    Workshop = 2,
    Brewery = 3,
    Bar = 4,
    LoadoutItems = 5,

    /// <summary>For a badge that listens to every source.</summary>
    Any = 999,
}

/// <summary>What can be done with an item.</summary>
public enum LoadoutItemsAttentionType
{
    None = 0,
    Any = 1,
    Merge = 2,
    Upgrade = 3,
}

/// <summary>A message to the badges.</summary>
public class AttentionData
{
    public virtual AttentionDataType AttentionDataType => AttentionDataType.Default;

    /// <summary>Lights every badge that listens to this source.</summary>
    public bool IsActive { get; init; }
}

/// <summary>The items that can be upgraded or merged. A kind has an entry only when there are some.</summary>
public sealed class LoadoutItemsAttentionData : AttentionData
{
    public override AttentionDataType AttentionDataType => AttentionDataType.LoadoutItems;
    public Dictionary<LoadoutItemsAttentionType, List<string>> ItemIDs { get; } = [];
}

/// <summary>The tiers of the barrels that are ready.</summary>
public sealed class BreweryAttentionData : AttentionData
{
    public override AttentionDataType AttentionDataType => AttentionDataType.Brewery;
    public List<int> CompletedBarrels { get; init; } = [];
}

/// <summary>Whether the patrol is back.</summary>
public sealed class BarAttentionData : AttentionData
{
    public override AttentionDataType AttentionDataType => AttentionDataType.Bar;
    public bool IsPatrolCompleted { get; init; }
}
