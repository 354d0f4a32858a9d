using System.Collections;

namespace Engine.Documents;

/// <summary>
/// A scrolling list that builds only the rows in view, each as high as its content. It keeps its place as an item and a distance
/// into it, so the rows out of view are never measured.
/// </summary>
public sealed class ListNode : ScrollingNode
{
    /// <summary>In document units; keeps empty rows from having the whole list built.</summary>
    private const float LowestRow = 1f;

    private readonly Func<Node> _makeRow;
    private readonly Action<Node, int> _bindRow;
    private readonly Dictionary<int, Node> _rows = [];
    private readonly Stack<Node> _spareRows = [];

    private int _first;
    private int _end;

    /// <summary>Units of the first row that lie above the view.</summary>
    private float _offset;

    private float _rowWidth;

    /// <param name="bindRow">Fills a row, new or used, with the item of an index.</param>
    public ListNode(Func<Node> makeRow, Action<Node, int> bindRow) => (Role, _makeRow, _bindRow) = ("list", makeRow, bindRow);

    /// <summary>The items, which their owner may change in place; <see cref="RefreshItems"/> then brings the rows up to date.</summary>
    public ICollection Items
    {
        get;
        set
        {
            field = value;
            ReleaseRowsOutside(0, 0);
        }
    } = Array.Empty<object>();

    /// <summary>The rows in view, from the top.</summary>
    public IEnumerable<Node> Rows => _rows.OrderBy(row => row.Key).Select(row => row.Value);

    private protected override float VisibleShare => (float)(_end - _first) / Items.Count;

    private protected override float Progress
    {
        get => Maths.ShareBetween(0, Items.Count - (_end - _first), _first);
        set => ScrollTo(value < 1 ? (int)(value * (Items.Count - (_end - _first))) : Items.Count);
    }

    /// <summary>Puts an item at the top, or as near to it as the end of the list allows.</summary>
    public void ScrollTo(int index) => (_first, _offset) = (Math.Max(0, index), 0);

    public void ScrollToEnd() => ScrollTo(Items.Count);

    /// <summary>Binds the rows in view again.</summary>
    public void RefreshItems()
    {
        ReleaseRowsOutside(0, Items.Count);
        foreach (var (index, row) in _rows)
            _bindRow(row, index);
    }

    internal override float ArrangeContent(float width, float? height)
    {
        if (height is not { } room)
            return 0;

        _rowWidth = width;
        FindFirstRow();
        if (room - PlaceRows(room) is > 0 and var gap && (_first > 0 || _offset > 0))
        {
            _offset -= gap;
            FindFirstRow();
            PlaceRows(room);
        }

        ReleaseRowsOutside(_first, _end);
        return 0;
    }

    private protected override void ScrollBy(float units) => _offset += units;

    private void FindFirstRow()
    {
        _first = Math.Min(_first, Items.Count);
        while (_offset < 0 && _first > 0)
            _offset += HeightOf(RowOf(--_first));
        while (_first < Items.Count && HeightOf(RowOf(_first)) is var height && _offset >= height)
            (_first, _offset) = (_first + 1, _offset - height);
        _offset = _first < Items.Count ? MathF.Max(0, _offset) : 0;
    }

    /// <summary>Stacks rows until the view is full or the items run out, and returns how far down they reach.</summary>
    private float PlaceRows(float room)
    {
        var y = -_offset;
        for (_end = _first; _end < Items.Count && y < room; _end++)
        {
            var row = RowOf(_end);
            FlowLayout.MoveTo(row, Rim.Left, Rim.Top + y);
            y += HeightOf(row);
        }

        return y;
    }

    private static float HeightOf(Node row) => MathF.Max(LowestRow, row.Bounds.Height);

    private Node RowOf(int index)
    {
        if (!_rows.TryGetValue(index, out var row))
        {
            _rows[index] = row = _spareRows.TryPop(out var spare) ? spare : AddPart(_makeRow());
            row.IsDisplayed = true;
            _bindRow(row, index);
            row.Restyle(Document?.Layout?.Styles);
        }

        FlowLayout.Arrange(row, _rowWidth, null);
        return row;
    }

    private void ReleaseRowsOutside(int first, int end)
    {
        foreach (var (index, row) in _rows)
        {
            if (index >= first && index < end)
                continue;

            _rows.Remove(index);
            row.IsDisplayed = false;
            _spareRows.Push(row);
        }
    }
}
