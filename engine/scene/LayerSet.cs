/*
 * Packs layers into one number, a bit per layer index, so that a membership test is a single AND.
 */
namespace Engine;

/// <summary>A set of layers; authored as a list of their names.</summary>
public readonly record struct LayerSet(uint Bits) : IReadable<LayerSet>
{
    public static readonly LayerSet All = new(uint.MaxValue);

    public static LayerSet Of(params string[] names) => Of(names.Select(Layer.Named));

    public static LayerSet Of(IEnumerable<Layer> layers) => new(layers.Aggregate(0u, (bits, layer) => bits | (1u << layer.Index)));

    public static LayerSet Read(ContentNode node) => Of(node.Items.Select(Layer.Read));

    /// <summary>
    /// For index 3 the tested bit is 8: Bits 9 contains it, Bits 1 does not.
    /// </summary>
    public bool Contains(Layer layer) => (Bits & (1u << layer.Index)) != 0;
}
