/*
 * Checks the tester console's ring buffer through a small subclass that exposes its two protected
 * counters. The buffer is read in three ways: by typed index and enumerator, through the untyped
 * IList, and by search and copy after it has wrapped. In each of them position 0 means the oldest
 * value still held.
 */
using System.Collections;
using Halvex.TesterGUI.Output;

namespace Halvex.Tests.Tester;

public class RingBufferTests
{
    [Fact]
    public void TheRingReadsOldestFirstWrapsAnyIndexAndStartsOverOnReset()
    {
        var ring = new Ring(4, 1, 2);
        Assert.Equal((2, 1, 2, 2, 2), (ring.Count, ring[0], ring[5], ring.Marks.Written, ring.Marks.Total));

        // Six values have now gone into four slots, so 1 and 2 are overwritten. The write index is
        // 6 mod 4 = 2, which is also the slot of the oldest value, 3. Index -1 wraps back to the
        // newest.
        ring.AddAll(3, 4, 5, 6);
        Assert.Equal((4, 3, 6, 6), (ring.Count, ring[0], ring[3], ring[-1]));
        Assert.Equal((2, 6), ring.Marks);
        var values = ring.GetEnumerator();
        while (values.MoveNext())
        {
        }

        // The enumerator has run off its end, so only a working Reset lets it give 3 again.
        values.Reset();
        Assert.True(values.MoveNext());
        Assert.Equal((3, 3), (values.Current, ((IEnumerator)values).Current));
        Assert.Equal([3, 4, 5, 6], ring);

        ring.Clear();
        Assert.Equal((0, (0, 0)), (ring.Count, ring.Marks));
        Assert.Empty(ring);
    }

    [Fact]
    public void AsAnUntypedListItCanOnlyBeRead()
    {
        IList list = new Ring(3, 7, 8);
        // The untyped setter ignores the write without throwing, whereas the typed one below
        // throws.
        list[0] = 9;
        Assert.Equal((true, true, false, 7), (list.IsReadOnly, list.IsFixedSize, list.IsSynchronized, list[0]));
        Assert.NotSame(list.SyncRoot, list.SyncRoot);
        Assert.Equal([7, 8], list.Cast<int>());

        var add = Assert.Throws<NotSupportedException>(() => list.Add(1));
        Assert.Equal("Please use a typed Add (this overload takes an object and is not implemented)", add.Message);
        Assert.All(
            [() => list.Insert(0, 1), () => list.Remove(7), () => list.RemoveAt(0), () => ((Ring)list)[0] = 1],
            (Action change) => Assert.Throws<NotSupportedException>(change));
        Assert.Equal([7, 8], list.Cast<int>());
    }

    [Fact]
    public void AWrappedRingIsSearchedAndCopiedOldestFirst()
    {
        IList list = new Ring(3, 1, 2, 3, 4, 5);
        // Only 3, 4 and 5 are left. A value of another type, such as the string "4", is simply not
        // found.
        Assert.Equal((true, false, false), (list.Contains(4), list.Contains(1), list.Contains("4")));
        Assert.Equal((0, 2, -1, -1), (list.IndexOf(3), list.IndexOf(5), list.IndexOf(1), list.IndexOf(null)));

        var copy = new object?[5];
        list.CopyTo(copy, 1);
        Assert.Equal(new object?[] { null, 3, 4, 5, null }, copy);
    }

    private sealed class Ring : Buffer<int>
    {
        /// <summary>
        /// The values go in through Add, so they move the counters just as later ones do.
        /// </summary>
        public Ring(int size, params int[] values) : base(size) => AddAll(values);

        public (int Written, int Total) Marks => (writeIndex, totalSamples);

        public void AddAll(params int[] values) => Array.ForEach(values, Add);
    }
}
