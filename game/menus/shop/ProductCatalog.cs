using Newtonsoft.Json;
using Platform.Store;

namespace Velmora.Purchasing;

/// <summary>The authored list of what the shop sells for money.</summary>
public sealed record ProductCatalog(List<ProductCatalog.Item>? Products)
{
    public static List<Item> Parse(string json) => JsonConvert.DeserializeObject<ProductCatalog>(json)?.Products ?? [];

    /// <summary>One product, as yet unchecked.</summary>
    public sealed record Item(string? Id, int Type, List<StoreID>? StoreIDs, List<Payout>? Payouts);

    /// <summary>What one store calls a product.</summary>
    public sealed record StoreID(string? Store, string? Id);

    /// <summary>One thing that a product gives.</summary>
    public sealed record Payout(
        [JsonProperty("t")] string? Type,
        [JsonProperty("st")] string? Subtype,
        [JsonProperty("q")] double Quantity,
        [JsonProperty("d")] string? Data)
    {
        public PayoutDefinition ToDefinition()
        {
            if (!(Quantity > 0))
                throw new ArgumentException("Payout type must be valid and quantity must be greater than zero.");

            var type = Enum.GetValues<PayoutType>().FirstOrDefault(known => known.ToString() == Type, PayoutType.Other);
            return new PayoutDefinition(type, Subtype ?? "", Quantity, Data ?? "");
        }
    }
}
