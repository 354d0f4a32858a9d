namespace Engine.Documents;

/// <summary>A column that scrolls up and down. It asks for no height of its own, so give it one or let it grow.</summary>
public sealed class ScrollNode : ScrollingNode
{
    private readonly Node _content;
    private float _offset;

    public ScrollNode()
    {
        Role = "scroll";
        _content = AddPart(new Node());
    }

    private protected override Node Content => _content;
    private protected override float VisibleShare => Inside.Height / _content.Bounds.Height;

    private protected override float Progress
    {
        get => Maths.ShareBetween(0, Overhang, _offset);
        set => _offset = value * Overhang;
    }

    private float Overhang => MathF.Max(0, _content.Bounds.Height - Inside.Height);

    /// <summary>Scrolls just far enough to show a descendant, or its top when it is too tall.</summary>
    public void Reveal(Node target)
    {
        Document?.Settle();
        Stop();
        var top = (_content.ScreenRect.Max.Y - target.ScreenRect.Max.Y) / PixelsPerUnit;
        _offset = MathF.Min(top, MathF.Max(_offset, top + target.Bounds.Height - Inside.Height));
        Document?.Settle();
    }

    internal override float ArrangeContent(float width, float? height)
    {
        if (height is not { } room)
            return 0;

        FlowLayout.Arrange(_content, width, null);
        _offset = Math.Clamp(_offset, 0, MathF.Max(0, _content.Bounds.Height - room));
        FlowLayout.MoveTo(_content, Rim.Left, Rim.Top - _offset);
        return 0;
    }

    private protected override void ScrollBy(float units) => _offset += units;
}
