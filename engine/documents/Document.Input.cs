/*
 * Routes touches and the wheel into the node tree. A press remembers the frontmost node under the
 * finger, and that finger's later events start from it, climbing to the nearest ancestor that
 * accepts the drag or takes the click. A newer press takes over, after which the former finger's
 * events are ignored.
 */
using Engine.UI;

namespace Engine.Documents;

/// <summary>Passes one finger at a time, and the wheel, on to the nodes.</summary>
public sealed partial class Document : ITouchTarget, IPointerDown, IPointerUp, IPointerClick, IPointerDrag, IPointerWheel
{
    private Pointer? _finger;
    private Node? _pressed;
    /// <summary>
    /// Drawing reads this; release or a drag clears it, while _pressed stays for the click.
    /// </summary>
    private Node? _clickable;
    private Node? _dragged;

    /// <summary>The frontmost node that takes a touch at a point of the screen.</summary>
    public Node? NodeAt(Vector2 screenPoint) => Root is null ? null : Within(Root, screenPoint);

    bool ITouchTarget.TakesTouchAt(Vector2 screenPoint) => NodeAt(screenPoint) != null;

    void IPointerDown.OnPointerDown(Pointer pointer)
    {
        // Once _finger changes, the old finger's own drag end would be ignored, so its drag must
        // end here.
        _dragged?.EndDrag();
        (_finger, _pressed, _dragged) = (pointer, NodeAt(pointer.Position), null);
        _clickable = ClickableAt(_pressed);
        ScrollerAt(_pressed)?.Stop();
    }

    void IPointerUp.OnPointerUp(Pointer pointer)
    {
        if (pointer == _finger)
            _clickable = null;
    }

    void IPointerClick.OnPointerClick(Pointer pointer)
    {
        // The click counts only if press and release lead to the same target, even through
        // different children.
        if (pointer == _finger && _dragged is null && ClickableAt(_pressed) is { } target
            && target == ClickableAt(NodeAt(pointer.Position)))
            target.Click(pointer.Position);
    }

    void IPointerDrag.OnDragBegan(Pointer pointer)
    {
        if (pointer != _finger)
            return;

        _dragged = _pressed;
        while (_dragged != null && !(_dragged.Responds && _dragged.BeginDrag(pointer)))
            _dragged = _dragged.Parent;
        if (_dragged != null)
            _clickable = null;
    }

    void IPointerDrag.OnPointerDrag(Pointer pointer)
    {
        if (pointer == _finger)
            _dragged?.Drag(pointer);
    }

    void IPointerDrag.OnDragEnded(Pointer pointer)
    {
        if (pointer != _finger)
            return;

        _dragged?.EndDrag();
        _dragged = null;
    }

    void IPointerWheel.OnWheel(float notches, Vector2 screenPoint) => ScrollerAt(NodeAt(screenPoint))?.Roll(notches);

    private static ScrollingNode? ScrollerAt(Node? node) => node as ScrollingNode ?? node?.FindAbove<ScrollingNode>();

    private static Node? ClickableAt(Node? node)
    {
        // The climb stops at the first node that takes clicks; if that one is disabled, the click
        // is dropped, not passed higher.
        while (node is { TakesClicks: false })
            node = node.Parent;
        return node is { Responds: true } ? node : null;
    }

    private static Node? Within(Node node, Vector2 point)
    {
        var isInside = node.ScreenRect.Contains(point);
        if (!node.IsDisplayed || !node.IsVisible || (node.ClipsChildren && !isInside))
            return null;

        // Later parts are in front, so they are tried first, and even outside this node's
        // rectangle unless it clips.
        for (var i = node.Parts.Count - 1; i >= 0; i--)
        {
            if (Within(node.Parts[i], point) is { } hit)
                return hit;
        }

        return isInside && !node.IgnoresPointer ? node : null;
    }
}
