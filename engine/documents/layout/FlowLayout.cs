/*
 * Sizes and places a tree of nodes by recursion: Arrange sizes one node and has its content laid
 * out, and the row and column methods call it again for each child. Both first add up what the
 * children take in a Spare, then share out what is left or missing, then move each child into
 * place. Children with an inset stay out of this and are pinned once their parent's size is known.
 * Results live in Bounds and Rim of the nodes, which later steps read back.
 */
using Engine.UI;

namespace Engine.Documents;

/// <summary>Lines nodes up in rows and columns. Widths are settled first, since the height of a text follows from its width.</summary>
internal static class FlowLayout
{
    /// <summary>Sizes a node and lays out everything in it. Its parent places it afterwards.</summary>
    /// <param name="height">Null for the height of its content.</param>
    public static void Arrange(Node node, float width, float? height)
    {
        var rim = node.Rim = RimOf(node, width);
        var used = node.ArrangeContent(MathF.Max(0, width - rim.Size.X), height - rim.Size.Y);
        // The position goes back to zero here, so every Arrange must be followed by a MoveTo, also
        // when a node is arranged a second time.
        node.Bounds = new Rect(0, 0, width, height ?? used + rim.Size.Y);
        // Pinned children come last because they are placed against the final size, which may have
        // come from the content.
        foreach (var child in node.Parts)
        {
            if (child.IsDisplayed && child.Look.Inset is { } inset)
                Pin(child, inset, node.Bounds.Size);
        }
    }

    public static float ArrangeChildren(Node node, float width, float? height) =>
        node.Look.Flow == Flow.Row ? ArrangeRow(node, width, height) : ArrangeColumn(node, width, height);

    /// <summary>
    /// Adds the widths up in a row and takes the widest in a column. Margins are resolved against
    /// 0, as the parent's width is not settled yet.
    /// </summary>
    public static float WidthOfChildren(Node node)
    {
        var total = 0f;
        foreach (var child in new InFlow(node))
        {
            var width = WidthOf(child, null) + child.Look.Margin.Of(0).Size.X;
            total = node.Look.Flow == Flow.Row ? total + width : MathF.Max(total, width);
        }

        return total;
    }

    public static void MoveTo(Node node, float x, float y) => node.Bounds = node.Bounds with { X = x, Y = y };

    private static float ArrangeColumn(Node node, float width, float? height)
    {
        // With no height given the column is as tall as its content, so this 0 is only a filler:
        // the second pass then neither offsets nor shares.
        var spare = new Spare(height ?? 0);
        foreach (var child in new InFlow(node))
        {
            var margin = child.Look.Margin.Of(width);
            var room = width - margin.Size.X;
            var childWidth = child.Look.Width?.Of(width) ?? (Stretches(node) ? room : MathF.Min(room, WidthOf(child, width)));
            Arrange(child, childWidth, child.Look.Height?.Of(height));
            spare.Take(child.Bounds.Height, margin.Size.Y, child.Look.Grow ?? 0, child.Look.Shrink ?? 0);
        }

        var y = height is null ? 0 : Offset(node.Look.Justify, spare.Unclaimed);
        foreach (var child in new InFlow(node))
        {
            var share = height is null ? 0 : spare.ShareOf(child.Bounds.Height, child.Look.Grow ?? 0, child.Look.Shrink ?? 0);
            // A second layout at the new height, so that the child's own content can use or give
            // up the difference.
            if (share != 0)
                Arrange(child, child.Bounds.Width, child.Bounds.Height + share);
            var margin = child.Look.Margin.Of(width);
            var x = Offset(node.Look.Align, width - margin.Size.X - child.Bounds.Width);
            MoveTo(child, node.Rim.Left + margin.Left + x, node.Rim.Top + margin.Top + y);
            y += child.Bounds.Height + margin.Size.Y;
        }

        return y;
    }

    private static float ArrangeRow(Node node, float width, float? height)
    {
        var spare = new Spare(width);
        foreach (var child in new InFlow(node))
        {
            // Bounds holds just the wanted width for now; the next loop reads it back to work out
            // the share.
            child.Bounds = new Rect(0, 0, WidthOf(child, width), 0);
            spare.Take(child.Bounds.Width, child.Look.Margin.Of(width).Size.X, child.Look.Grow ?? 0, ShrinkInRow(child));
        }

        var tallest = 0f;
        foreach (var child in new InFlow(node))
        {
            var margins = child.Look.Margin.Of(width).Size.Y;
            var share = spare.ShareOf(child.Bounds.Width, child.Look.Grow ?? 0, ShrinkInRow(child));
            // Without a row height the child takes its content's height here, and PlaceRow
            // stretches it later, once the tallest is known.
            Arrange(child, child.Bounds.Width + share, child.Look.Height?.Of(height) ?? (Stretches(node) ? height - margins : null));
            tallest = MathF.Max(tallest, child.Bounds.Height + margins);
        }

        PlaceRow(node, Offset(node.Look.Justify, spare.Unclaimed), width, height ?? tallest);
        return tallest;
    }

    private static void PlaceRow(Node node, float x, float width, float height)
    {
        foreach (var child in new InFlow(node))
        {
            var margin = child.Look.Margin.Of(width);
            var room = height - margin.Size.Y;
            // In a row without a height, children 20 and 50 high give a room of 50, so the first
            // is arranged again at 50. Those with a height of their own keep it.
            if (Stretches(node) && child.Look.Height is null && child.Bounds.Height < room)
                Arrange(child, child.Bounds.Width, room);
            MoveTo(child, node.Rim.Left + margin.Left + x, node.Rim.Top + margin.Top + Offset(node.Look.Align, room - child.Bounds.Height));
            x += child.Bounds.Width + margin.Size.X;
        }
    }

    /// <summary>Places a node that is out of the flow. With both insets of an axis and no size, it spans between them.</summary>
    private static void Pin(Node node, Edges inset, Vector2 room)
    {
        var margin = node.Look.Margin.Of(room.X);
        // A side without an inset stays null, and null runs through the sums below, so each ??
        // falls to the next way of finding the value.
        float? left = inset.Left?.Of(room.X) + margin.Left, right = inset.Right?.Of(room.X) + margin.Right;
        float? top = inset.Top?.Of(room.Y) + margin.Top, bottom = inset.Bottom?.Of(room.Y) + margin.Bottom;
        // In a room 200 wide, insets of 10 and 30 without margins give a width of 160. With one
        // side missing, the content decides.
        var width = node.Look.Width?.Of(room.X) ?? room.X - left - right ?? WidthOf(node, room.X);
        Arrange(node, width, node.Look.Height?.Of(room.Y) ?? room.Y - top - bottom);
        // Left and top win over right and bottom. The place counts from the parent's outer edge,
        // so its padding and border do not shift it.
        MoveTo(node, left ?? room.X - right - width ?? margin.Left, top ?? room.Y - bottom - node.Bounds.Height ?? margin.Top);
    }

    /// <summary>
    /// A set width already includes padding and border, which Arrange takes off again; a measured
    /// one needs them added.
    /// </summary>
    private static float WidthOf(Node node, float? room) => node.Look.Width?.Of(room) ?? node.MeasureContentWidth() + RimOf(node, 0).Size.X;

    private static Margins RimOf(Node node, float width)
    {
        var (left, top, right, bottom) = node.Look.Padding.Of(width);
        var border = node.Look.BorderWidth ?? 0;
        return new Margins(left + border, top + border, right + border, bottom + border);
    }

    private static bool Stretches(Node parent) => parent.Look.Align is null or Placing.Stretch;

    /// <summary>
    /// In a row, nodes without a set width give way by default; in a column nothing shrinks unless
    /// told to.
    /// </summary>
    private static float ShrinkInRow(Node node) => node.Look.Shrink ?? (node.Look.Width is null ? 1 : 0);

    /// <summary>
    /// The spare room may be negative for a child larger than its line: centred, it then sticks out
    /// equally on both sides.
    /// </summary>
    private static float Offset(Placing? placing, float spare) => placing switch
    {
        Placing.Center => spare / 2,
        Placing.End => spare,
        _ => 0,
    };

    /// <summary>The room left along a flow, which is negative when it is short, and the claims on it.</summary>
    private struct Spare(float room)
    {
        private float _room = room;
        private float _growth;
        private float _shrinkage;

        /// <summary>
        /// Room that growing children will take is not left for Justify to distribute.
        /// </summary>
        public readonly float Unclaimed => _growth > 0 ? 0 : MathF.Max(0, _room);

        public void Take(float size, float margins, float grow, float shrink)
        {
            _room -= size + margins;
            _growth += grow;
            // Weighted by size, so that large children give up more than small ones.
            _shrinkage += shrink * size;
        }

        /// <summary>
        /// With sizes 90 and 30, shrink 1 each and a room of -20, the shares are -15 and -5. A
        /// share never takes more than the child's whole size. Growth ignores size: a single
        /// growing child gets all the room.
        /// </summary>
        public readonly float ShareOf(float size, float grow, float shrink) => _room switch
        {
            > 0 when _growth > 0 => _room * grow / _growth,
            < 0 when _shrinkage > 0 => MathF.Max(-size, _room * shrink * size / _shrinkage),
            _ => 0,
        };
    }

    /// <summary>Walks the children that take part in the flow, without garbage.</summary>
    private struct InFlow(Node parent)
    {
        private int _index = -1;

        public readonly Node Current => parent.Parts[_index];

        /// <summary>
        /// Returns a copy that has not moved yet, so a foreach starts before the first child.
        /// </summary>
        public readonly InFlow GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < parent.Parts.Count)
            {
                if (Current is { IsDisplayed: true, Look.Inset: null })
                    return true;
            }

            return false;
        }
    }
}
