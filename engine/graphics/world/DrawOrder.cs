using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>
/// Sorts entries back to front and keeps equal ones in their order. It goes by digits, not comparisons: a crowd's depths are so
/// mixed that the processor would guess every second comparison wrong.
/// </summary>
internal static class DrawOrder
{
    private const int DigitBits = 8;
    private const int Digits = 1 << DigitBits;
    private const int NearnessBits = 32;
    private const int RankBits = 40;

    /// <summary>So few entries, as in a draw group, are not worth a table of digits.</summary>
    private const int Handful = 12;

    private static readonly List<DrawEntry> Spare = [];

    public static void Sort(Span<DrawEntry> entries)
    {
        if (entries.Length <= Handful)
        {
            SortByInsertion(entries);
            return;
        }

        var (ranks, nearnesses) = DifferingBits(entries);
        for (var shift = 0; shift < NearnessBits; shift += DigitBits)
            SortByDigit(entries, isRank: false, shift, nearnesses);
        for (var shift = 0; shift < RankBits; shift += DigitBits)
            SortByDigit(entries, isRank: true, shift, ranks);
    }

    private static void SortByInsertion(Span<DrawEntry> entries)
    {
        for (var i = 1; i < entries.Length; i++)
        {
            for (var j = i; j > 0 && entries[j].IsBehind(entries[j - 1]); j--)
                (entries[j], entries[j - 1]) = (entries[j - 1], entries[j]);
        }
    }

    private static (ulong Ranks, uint Nearnesses) DifferingBits(ReadOnlySpan<DrawEntry> entries)
    {
        var (ranks, nearnesses) = (0ul, 0u);
        foreach (var entry in entries)
            (ranks, nearnesses) = (ranks | (entry.Rank ^ entries[0].Rank), nearnesses | (entry.Nearness ^ entries[0].Nearness));
        return (ranks, nearnesses);
    }

    private static void SortByDigit(Span<DrawEntry> entries, bool isRank, int shift, ulong differingBits)
    {
        if ((byte)(differingBits >> shift) == 0)
            return;

        Span<int> next = stackalloc int[Digits];
        foreach (ref readonly var entry in entries)
            next[DigitOf(entry, isRank, shift)]++;
        for (int digit = 0, start = 0; digit < Digits; digit++)
            (next[digit], start) = (start, start + next[digit]);

        CollectionsMarshal.SetCount(Spare, entries.Length);
        var sorted = CollectionsMarshal.AsSpan(Spare);
        foreach (ref readonly var entry in entries)
            sorted[next[DigitOf(entry, isRank, shift)]++] = entry;
        sorted.CopyTo(entries);
    }

    private static byte DigitOf(in DrawEntry entry, bool isRank, int shift) => (byte)((isRank ? entry.Rank : entry.Nearness) >> shift);
}
