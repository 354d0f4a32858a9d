using Engine.Graphics;
using Engine.UI;

namespace Engine.Documents;

/// <summary>
/// Shows a tree of <see cref="Node"/>s over the whole screen. It stands on a canvas of its own, so it is sorted, drawn and touched
/// like any other UI. Every enabling builds the tree afresh; while it is disabled it costs nothing.
/// </summary>
public sealed partial class Document : Component, ICanvasDrawable
{
    private Canvas? _canvas;

    [Authored]
    public DocumentLayout? Layout
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Build();
        }
    }

    [Authored] public DocumentSettings Settings { get; set; } = new();

    /// <summary>The top of the tree, through which touches pass; null while disabled or without a layout.</summary>
    public Node? Root { get; private set; }

    /// <summary>Lays the tree out now, so that rectangles can be read in the frame in which they changed.</summary>
    public void Settle()
    {
        if (Root is not { } root)
            return;

        var size = Display.Size / Settings.PixelsPerUnit;
        root.Restyle(Layout?.Styles);
        FlowLayout.Arrange(root, size.X, size.Y);
        root.Place(new Vector2(0, Display.Height), Settings.PixelsPerUnit);
    }

    void ICanvasDrawable.Draw(DrawList list, Box box, Color tint)
    {
        if (Root is { } root)
            NodePainter.Draw(list, root, tint.A, _clickable);
    }

    protected override void OnEnabled()
    {
        _canvas ??= Get<Canvas>() ?? Owner.Add<Canvas>();
        ApplySettings(_canvas);
        _canvas.Enabled = true;
        Build();
    }

    protected override void OnDisabled()
    {
        _canvas!.Enabled = false;
        Discard();
    }

    protected override void OnLateFrame()
    {
        ApplySettings(_canvas!);
        Root?.Tick();
        Settle();
    }

    private void ApplySettings(Canvas canvas) =>
        (canvas.Order, canvas.IgnoresDispatcher) = (Settings.SortingOrder, Settings.IgnoresDispatcher);

    private void Build()
    {
        Discard();
        if (Layout is null)
            return;

        Root = new Node { Role = "root", IgnoresPointer = true, Document = this };
        Layout.BuildInto(Root);
    }

    private void Discard()
    {
        foreach (var textField in Root?.Descendants().OfType<TextFieldNode>() ?? [])
            textField.Blur();
        Root?.Document = null;
        Root = _clickable = _dragged = null;
        _finger = null;
    }
}
