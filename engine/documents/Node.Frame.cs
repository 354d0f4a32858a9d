using Engine.Graphics;
using Engine.UI;

namespace Engine.Documents;

/// <summary>A node's part in each frame: its jobs, its style, its place and its picture.</summary>
public partial class Node
{
    private const float DefaultFontSize = 12f;

    private List<ScheduledJob>? _jobs;
    private Style? _ruled;

    /// <summary>Raised after a layout that moved or resized the node on the screen.</summary>
    public event Action? GeometryChanged;

    /// <summary>The node's place in its parent after the last layout, in document units with y down.</summary>
    public Rect Bounds { get; internal set; }

    /// <summary>Where the last layout put the node, in screen pixels from the bottom left.</summary>
    public Rect ScreenRect { get; private set; }

    /// <summary>The style in force: the node's own over the sheet's, with what it inherits.</summary>
    internal Style Look { get; } = new();

    /// <summary>The border and the padding together.</summary>
    internal Margins Rim { get; set; }

    /// <summary>Screen pixels to one unit, with every scale above the node.</summary>
    internal float PixelsPerUnit { get; private set; } = 1f;

    internal virtual bool ClipsChildren => Look.Clips == true;

    /// <summary>From the node's bottom left corner, in units with y up, to the screen. Drawing is done in this space.</summary>
    internal Matrix3x2 Placement => Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(ScreenRect.Min);

    /// <summary>The area inside border and padding, in the space of <see cref="Placement"/>.</summary>
    private protected Rect Inside => Rim.Shrink(new Rect(Vector2.Zero, Bounds.Size));

    /// <summary>Runs an action while the node is in a shown document: every frame, or every so many real seconds.</summary>
    public ScheduledJob Schedule(Action action, float everySeconds = 0f)
    {
        var job = new ScheduledJob(action, everySeconds);
        (_jobs ??= []).Add(job);
        return job;
    }

    internal virtual void Tick()
    {
        for (var i = 0; i < _jobs?.Count; i++)
            _jobs[i].RunIfDue();
        _jobs?.RemoveAll(static job => !job.IsActive);
        for (var i = 0; i < _parts.Count; i++)
            _parts[i].Tick();
    }

    internal void Restyle(StyleRules? rules)
    {
        Look.Combine(Style, _ruled ??= rules?.For(this) ?? new Style());
        Look.Color ??= Parent?.Look.Color ?? Color.White;
        Look.FontSize ??= Parent?.Look.FontSize ?? DefaultFontSize;
        foreach (var part in _parts)
        {
            if (part.IsDisplayed)
                part.Restyle(rules);
        }
    }

    /// <summary>The width that the content takes when nothing wraps.</summary>
    internal virtual float MeasureContentWidth() => FlowLayout.WidthOfChildren(this);

    /// <summary>Lays the content out in the room inside the rim and returns the height it takes.</summary>
    /// <param name="height">Null when the node will be as high as its content.</param>
    internal virtual float ArrangeContent(float width, float? height) => FlowLayout.ArrangeChildren(this, width, height);

    /// <summary>Turns <see cref="Bounds"/> into screen pixels, here and below.</summary>
    /// <param name="origin">The parent's top left corner on the screen.</param>
    internal void Place(Vector2 origin, float pixelsPerUnit)
    {
        var before = ScreenRect;
        PixelsPerUnit = pixelsPerUnit * (Look.Scale ?? 1f);
        ScreenRect = Rect.Around(origin + Bounds.Center * new Vector2(pixelsPerUnit, -pixelsPerUnit), Bounds.Size * PixelsPerUnit);
        for (var i = 0; i < _parts.Count; i++)
        {
            if (_parts[i].IsDisplayed)
                _parts[i].Place(new Vector2(ScreenRect.X, ScreenRect.Max.Y), PixelsPerUnit);
        }

        if (ScreenRect != before)
            Guard.Run(GeometryChanged);
    }

    /// <summary>Draws what the node shows besides its box, in front of its children.</summary>
    internal virtual void DrawContent(DrawList list, Color ink)
    {
    }

    /// <summary>Offered a drag that began on the node or below it; true takes it.</summary>
    internal virtual bool BeginDrag(Pointer pointer) => false;

    internal virtual void Drag(Pointer pointer)
    {
    }

    internal virtual void EndDrag()
    {
    }

    private void ForgetRules()
    {
        _ruled = null;
        foreach (var part in _parts)
            part.ForgetRules();
    }
}
