namespace Engine.UI;

/// <summary>What a <see cref="Row"/> and a <see cref="Column"/> share: children one after another along an axis.</summary>
public abstract class LineLayout : Layout
{
    /// <summary>Pixels between two children.</summary>
    [Authored] private float _spacing;

    /// <summary>Whether the last child comes first.</summary>
    [Authored] private bool _reverse;

    private readonly List<Claim> _claims = [];

    private bool IsRow => Direction == Axis.X;

    public override float? MeasureWidth()
    {
        if (IsRow)
            return ClaimAlong(CollectItems(), 0) + Padding.Size.X;

        float? widest = null;
        foreach (var item in CollectItems())
            widest = Larger(widest, item.WantedWidth());
        return widest + Padding.Size.X;
    }

    public override float? MeasureHeight(float width)
    {
        var items = CollectItems();
        var inner = width - Padding.Size.X;
        if (!IsRow)
            return ClaimAlong(items, inner) + Padding.Size.Y;

        ShareOut(inner - ClaimAlong(items, 0));
        float? tallest = null;
        for (var i = 0; i < items.Count; i++)
            tallest = Larger(tallest, items[i].WantedHeight(_claims[i].Length));
        return tallest + Padding.Size.Y;
    }

    protected override void Arrange(Rect area, List<Box> items)
    {
        // Coordinates grow upwards, so a column is laid from its last child.
        if (_reverse == IsRow)
            items.Reverse();

        var spare = ShareOut(area.Size[Direction] - ClaimAlong(items, area.Width));
        var align = Align.ToFraction();
        var cursor = area.Min[Direction] + spare * align[Direction];
        for (var i = 0; i < items.Count; i++)
        {
            var size = Vector2.Zero;
            size[Direction] = _claims[i].Length;
            size[1 - Direction] = Across(items[i], area.Size[1 - Direction]);
            var corner = area.Min + (area.Size - size) * align;
            corner[Direction] = cursor;
            items[i].PlaceAt(new Rect(corner, size));
            cursor += _claims[i].Length + _spacing;
        }
    }

    private static float? Larger(float? a, float? b) => a is null || b > a ? b : a;

    private float Across(Box item, float room) =>
        item.Stretches(1 - Direction) ? room + item.ExtraSize[1 - Direction] : item.ExtraSize[1 - Direction];

    /// <summary>Notes what each item asks for along the line and returns the total, spacing included.</summary>
    private float ClaimAlong(List<Box> items, float width)
    {
        _claims.Clear();
        var total = _spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
        {
            var wanted = IsRow ? item.WantedWidth() : item.WantedHeight(Across(item, width));
            var flex = item.Flex > 0 ? item.Flex : wanted is null ? 1 : 0;
            _claims.Add(new Claim(wanted ?? 0, flex, item.Stretches(Direction)));
            total += wanted ?? 0;
        }

        return total;
    }

    /// <summary>
    /// Gives spare room to the flexible items, or takes missing room from those with no size of their own. Returns the rest.
    /// </summary>
    private float ShareOut(float spare)
    {
        var weights = 0f;
        foreach (var claim in _claims)
            weights += claim.Weight(spare);
        if (weights <= 0 || spare < -weights)
            return spare;

        for (var i = 0; i < _claims.Count; i++)
            _claims[i] = _claims[i] with { Length = _claims[i].Length + spare * _claims[i].Weight(spare) / weights };
        return 0;
    }

    private readonly record struct Claim(float Length, float Flex, bool Yields)
    {
        public float Weight(float spare) => spare >= 0 ? Flex : Yields ? Length : 0;
    }
}
