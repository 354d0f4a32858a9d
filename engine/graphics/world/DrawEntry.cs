namespace Engine.Graphics;

/// <summary>A component's place in the picture: by rank, then depth. It holds no reference, so it is cheap to move.</summary>
/// <param name="Index">Of the component, in the order it was found.</param>
internal readonly record struct DrawEntry(ulong Rank, uint Nearness, int Index)
{
    private const uint SignBit = 1u << 31;

    public static DrawEntry For(SortedComponent component, int index)
    {
        // Adding zero makes the two zeros one; the rest turns a float's bits into a number that rises as the depth falls.
        var depth = BitConverter.SingleToUInt32Bits(component.Position.Z + 0f);
        var nearness = depth >= SignBit ? depth : SignBit - 1 - depth;
        return new DrawEntry((ulong)component.Layer << 32 | ((uint)component.Order ^ SignBit), nearness, index);
    }

    public bool IsBehind(in DrawEntry other) => Rank != other.Rank ? Rank < other.Rank : Nearness < other.Nearness;
}
