namespace Halvex.TesterGUI.Output;

/// <summary>A list that drops its oldest entries a chunk at a time, so that not every new entry shifts it.</summary>
/// <param name="capacity">0 or less for no limit.</param>
/// <param name="removeOverlap">How far the list outgrows its capacity, and how many entries are then dropped.</param>
public class LimitedList<T>(int capacity, int removeOverlap)
{
    /// <summary>The entries, oldest first. Always the same object, since the list view reads it directly.</summary>
    public readonly List<T> list = [];

    private readonly int _chunk = Math.Max(1, removeOverlap);

    public int Count => list.Count;

    public void Clear() => list.Clear();

    public void Add(T item)
    {
        list.Add(item);
        if (capacity > 0 && Count - _chunk > capacity)
            list.RemoveRange(0, _chunk);
    }
}
