namespace Engine.UI;

/// <summary>Places the active children of its object. It works only in a frame in which something that it depends on has changed.</summary>
public abstract class Layout : Element, IMeasured
{
    private static readonly Queue<Layout> _stale = [];

    /// <summary>Room kept free inside the box, in pixels.</summary>
    [Authored] private Margins _padding;

    /// <summary>Where the children gather when they do not fill the box.</summary>
    [Authored] private Alignment _align = Alignment.Center;

    /// <summary>Whether the box takes the size of its content along the layout's direction.</summary>
    [Authored] private bool _fit;

    private readonly List<Box> _items = [];
    private bool _isStale;

    static Layout() => Runtime.On(FramePhase.Layout, SettleAll);

    public Margins Padding
    {
        get => _padding;
        set => Change(ref _padding, value);
    }

    public Alignment Align
    {
        get => _align;
        set => Change(ref _align, value);
    }

    public bool Fits
    {
        get => _fit;
        set => Change(ref _fit, value);
    }

    /// <summary>The axis along which the content grows.</summary>
    internal abstract int Direction { get; }

    public abstract float? MeasureWidth();

    public abstract float? MeasureHeight(float width);

    internal static void SettleAll()
    {
        while (_stale.TryDequeue(out var layout))
            layout.Settle();
    }

    /// <summary>Notes that the children must be placed again; an outer layout may have measured them, so it is told too.</summary>
    internal void ContentChanged()
    {
        Invalidate();
        Box.InvalidateOuterLayout();
    }

    internal void Invalidate()
    {
        if (_isStale || Owner.IsTemplate)
            return;

        _isStale = true;
        _stale.Enqueue(this);
    }

    protected override void OnEnabled() => ContentChanged();

    protected abstract void Arrange(Rect area, List<Box> items);

    protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        ContentChanged();
    }

    /// <summary>The children that take part, in order. The list is reused.</summary>
    protected List<Box> CollectItems()
    {
        _items.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            var child = Owner.Children[i];
            if (child.IsSwitchedOn && !child.IsDoomed && child.Box() is { IgnoresLayout: false } box)
                _items.Add(box);
        }

        return _items;
    }

    private void Settle()
    {
        var works = this.Exists() && Enabled;
        if (works && _fit && !Box.IsPlacedByLayout)
            FitToContent();

        _isStale = false;
        if (works)
            Arrange(_padding.Shrink(Box.Rect), CollectItems());
    }

    private void FitToContent()
    {
        if (Direction == Axis.X)
            Box.Width = MeasureWidth() ?? Box.Width;
        else
            Box.Height = MeasureHeight(Box.Width) ?? Box.Height;
    }
}
