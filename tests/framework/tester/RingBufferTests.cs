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

        ring.AddAll(3, 4, 5, 6);
        Assert.Equal((4, 3, 6, 6), (ring.Count, ring[0], ring[3], ring[-1]));
        Assert.Equal((2, 6), ring.Marks);
        var values = ring.GetEnumerator();
        while (values.MoveNext())
        {
        }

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
        list[0] = 9;
        Assert.Equal((true, true, false, 7), (list.IsReadOnly, list.IsFixedSize, list.IsSynchronized, list[0]));
        Assert.NotSame(list.SyncRoot, list.SyncRoot);
        Assert.Equal([7, 8], list.Cast<int>());

        var add = Assert.Throws<NotImplementedException>(() => list.Add(1));
        Assert.Equal("Please use a typed Add (this overload takes an object and is not implemented)", add.Message);
        Assert.All(
            [() => list.Contains(7), () => list.IndexOf(7), () => list.Insert(0, 1), () => list.Remove(7), () => list.RemoveAt(0),
                () => list.CopyTo(new object[3], 0), () => ((Ring)list)[0] = 1],
            (Action change) => Assert.Throws<NotImplementedException>(change));
    }

    private sealed class Ring : Buffer<int>
    {
        public Ring(int size, params int[] values) : base(size) => AddAll(values);

        public (int Written, int Total) Marks => (writeIndex, totalSamples);

        public void AddAll(params int[] values) => Array.ForEach(values, Add);
    }
}
