using Engine.UI;

namespace Engine.Documents;

/// <summary>
/// A length for each side; a side left out keeps what the style sheet gives it. Written as one length, as [sides, top and bottom],
/// or as [left, top, right, bottom] with ~ for a side left out.
/// </summary>
public readonly record struct Edges(Length? Left = null, Length? Top = null, Length? Right = null, Length? Bottom = null) : IReadable<Edges>
{
    public static Edges All(Length length) => new(length, length, length, length);

    public static Edges Read(ContentNode node) => node.Items.Select(ReadSide).ToList() switch
    {
        [var all] => new Edges(all, all, all, all),
        [var x, var y] => new Edges(x, y, x, y),
        [var left, var top, var right, var bottom] => new Edges(left, top, right, bottom),
        _ => throw node.Error("expected one, two or four lengths"),
    };

    internal Edges Over(in Edges under) => new(Left ?? under.Left, Top ?? under.Top, Right ?? under.Right, Bottom ?? under.Bottom);

    /// <summary>The sides in units. Shares are of a width on all four.</summary>
    internal Margins Of(float width) => new(Left?.Of(width) ?? 0, Top?.Of(width) ?? 0, Right?.Of(width) ?? 0, Bottom?.Of(width) ?? 0);

    private static Length? ReadSide(ContentNode node) => node.IsNull ? default(Length?) : Length.Read(node);
}
