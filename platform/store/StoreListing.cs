namespace Platform.Store;

/// <summary>What the local store has on sale, by product id.</summary>
[Authored]
public sealed class StoreListing : Asset
{
    public const string ResourcePath = "Platform/StoreListing";

    /// <summary>The template of the sheet on which a purchase is confirmed.</summary>
    [Required] public PurchaseSheet Sheet { get; private set; } = null!;

    public Dictionary<string, Entry> Products { get; private set; } = [];

    /// <summary>One product's line in the listing.</summary>
    [Authored]
    public sealed class Entry
    {
        [Required] public string Title { get; private set; } = "";

        /// <summary>The make-believe price, in cents.</summary>
        [Required] public int Cents { get; private set; }
    }
}
