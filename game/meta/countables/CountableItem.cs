namespace Velmora.Core.Countable;

/// <summary>An amount of one kind: the unit of prices, requirements and rewards. Authored as <c>{Soft: 100}</c>.</summary>
public sealed record CountableItem(CountableItemType CountableType, int Amount) : IReadable<CountableItem>
{
    public static CountableItem Read(ContentNode node) =>
        node.As<Dictionary<CountableItemType, int>>().ToList() is [var only]
            ? new CountableItem(only.Key, only.Value)
            : throw node.Error("expected one kind and its amount, such as {Soft: 100}");

    /// <summary>One entry per kind, in the order the kinds first occur.</summary>
    public static IEnumerable<CountableItem> SumPerKind(IEnumerable<CountableItem> items) =>
        items.GroupBy(item => item.CountableType, (kind, group) => new CountableItem(kind, group.Sum(item => item.Amount)));
}
