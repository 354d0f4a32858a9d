/*
 * Keeps a set of layers in 32 bits, where bit n stands for the layer with index n.
 */
namespace Engine;

/// <summary>A set of layers; authored as a list of their names.</summary>
public readonly record struct LayerMask(uint Bits) : IReadable<LayerMask>
{
    public static readonly LayerMask All = new(uint.MaxValue);

    public static LayerMask Of(params string[] names) => Of(names.Select(Layer.Named));

    /// <summary>
    /// Indices 0 and 3 give 1 | 8 = 9; no layers give 0.
    /// </summary>
    public static LayerMask Of(IEnumerable<Layer> layers) => new(layers.Aggregate(0u, (bits, layer) => bits | (1u << layer.Index)));

    public static LayerMask Read(ContentNode node) => Of(node.Items.Select(Layer.Read));

    public bool Contains(Layer layer) => (Bits & (1u << layer.Index)) != 0;
}
