/*
 * Follows each finger from press to release and calls the pointer handlers on the way. Start hooks
 * Deliver to Touches.TakenIn; each run first ends or trims the presses already held, then plays
 * the touch changes in order, then the wheel turns. Begin looks up the handlers once and keeps
 * them in a Pointer in _pointers, so later events reach them wherever the finger is, and Move,
 * BeginDrag and End work on that record. Apart from the WantsDrag question, handlers are called
 * through Send, which skips stopped components.
 */
using Engine.Input;

namespace Engine.UI;

/// <summary>Turns each frame's touches into calls on the pointer handlers.</summary>
internal static class PointerRouter
{
    /// <summary>Pixels that a finger may slip before a tap becomes a drag.</summary>
    private const float DragThreshold = 18f;

    private static readonly List<Pointer> _pointers = [];

    /// <summary>Raised before a press is delivered, with what it hit.</summary>
    public static event Action<SceneObject?>? Pressing;

    public static void Start() => Touches.TakenIn += Deliver;

    private static void Deliver()
    {
        // Runs backwards because End removes the pointer from the list. A press cut off here still
        // gets its release and drag end, but no click.
        for (var i = _pointers.Count - 1; i >= 0; i--)
        {
            if (!EventDispatcher.Delivers(_pointers[i].Pressed))
                End(_pointers[i], clicks: false);
        }

        foreach (var pointer in _pointers)
            ForgetStoppedHandlers(pointer);
        for (var i = 0; i < Touches.Changes.Count; i++)
            Deliver(Touches.Changes[i]);
        for (var i = 0; i < Touches.WheelTurns.Count; i++)
            Deliver(Touches.WheelTurns[i]);
    }

    private static void Deliver(WheelTurn turn)
    {
        var hit = HitTest.At(turn.Position);
        if (EventDispatcher.Delivers(hit))
            Send(HitTest.HandlerOf<IPointerWheel>(hit), turn, static (to, wheel) => to.OnWheel(wheel.Notches, wheel.Position));
    }

    private static void Deliver(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            Begin(touch);
            return;
        }

        // Without a pointer the press was not delivered or has already been ended, so the rest of
        // that touch is ignored.
        if (Find(touch.Id) is not { } pointer)
            return;

        // A lift moves the pointer first, so its final position can still begin a drag and cost
        // the click. A cancelled touch keeps the last known position.
        if (touch.Phase != TouchPhase.Cancelled)
            Move(pointer, touch.Position);
        if (touch.Phase != TouchPhase.Moved)
            End(pointer, clicks: touch.Phase == TouchPhase.Ended && EventDispatcher.Delivers(pointer.Pressed));
    }

    private static void Begin(Touch touch)
    {
        var hit = HitTest.At(touch.Position);
        if (!EventDispatcher.Delivers(hit))
            return;

        var pointer = new Pointer
        {
            Id = touch.Id,
            Position = touch.Position,
            PressPosition = touch.Position,
            Pressed = hit,
            UpHandler = HitTest.HandlerOf<IPointerUp>(hit),
            ClickHandler = HitTest.HandlerOf<IPointerClick>(hit),
            DragHandler = HitTest.HandlerOf<IPointerDrag>(hit),
        };
        _pointers.Add(pointer);
        // A delegate is no Component, so IfRunning lets it through; without listeners it is null
        // and Send does nothing.
        Send(Pressing, hit, static (listeners, pressed) => listeners(pressed));
        Send(HitTest.HandlerOf<IPointerDown>(hit), pointer, static (to, p) => to.OnPointerDown(p));
        Send(pointer.DragHandler, pointer, static (to, p) => to.OnDragPossible(p));
    }

    private static void Move(Pointer pointer, Vector2 position)
    {
        if (position == pointer.Position)
            return;

        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        // The threshold is compared with the distance from the press, not the path travelled: 10
        // pixels right and 10 back begin nothing. The move that begins a drag also sends the first
        // OnPointerDrag, with only the latest step as Delta.
        if (!pointer.IsDragging && StartsDrag(pointer))
            BeginDrag(pointer);
        if (pointer.IsDragging)
            Send(pointer.DragHandler, pointer, static (to, p) => to.OnPointerDrag(p));
    }

    /// <summary>What follows the finger from the press on, as a joystick or a slider does, need not wait for the threshold.</summary>
    private static bool StartsDrag(Pointer pointer) =>
        pointer.DragHandler != null
        && ((pointer.DragHandler is IPointerDown && pointer.ClickHandler is null)
            || Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold);

    private static void BeginDrag(Pointer pointer)
    {
        // Each refusal passes the question to the nearest drag handler above the object that
        // refused. If all refuse, the first handler keeps the drag.
        var taker = pointer.DragHandler;
        while (taker != null && !taker.WantsDrag(pointer))
            taker = HitTest.HandlerOf<IPointerDrag>(OwnerOf(taker)!.Parent);

        pointer.DragHandler = taker ?? pointer.DragHandler;
        pointer.IsDragging = true;
        // A click outlives the start of a drag only if its handler sits on the object that drags.
        // When a list takes the drag from a button inside it, the button loses its click.
        if (OwnerOf(pointer.ClickHandler) != OwnerOf(pointer.DragHandler))
            pointer.ClickHandler = null;
        // An up handler on another object hears its release now, while the finger is still down.
        // LetGo clears it, so End does not send it twice.
        if (OwnerOf(pointer.UpHandler) != OwnerOf(pointer.DragHandler))
            LetGo(pointer);
        Send(pointer.DragHandler, pointer, static (to, p) => to.OnDragBegan(p));
    }

    private static void End(Pointer pointer, bool clicks)
    {
        _pointers.Remove(pointer);
        LetGo(pointer);
        // The click handler under the lifted finger must be the one found at the press, so sliding
        // off a button gives no click. The hit test runs after OnPointerUp and sees whatever that
        // call changed.
        if (clicks && pointer.ClickHandler == HitTest.HandlerOf<IPointerClick>(HitTest.At(pointer.Position)))
            Send(pointer.ClickHandler, pointer, static (to, p) => to.OnPointerClick(p));
        if (pointer.IsDragging)
            Send(pointer.DragHandler, pointer, static (to, p) => to.OnDragEnded(p));
    }

    private static void LetGo(Pointer pointer)
    {
        Send(pointer.UpHandler, pointer, static (to, p) => to.OnPointerUp(p));
        pointer.UpHandler = null;
    }

    /// <summary>An element that was hidden under a finger does not get that finger back when it returns.</summary>
    private static void ForgetStoppedHandlers(Pointer pointer)
    {
        pointer.UpHandler = IfRunning(pointer.UpHandler);
        pointer.ClickHandler = IfRunning(pointer.ClickHandler);
        pointer.DragHandler = IfRunning(pointer.DragHandler);
    }

    /// <summary>
    /// A handler that is no Component counts as running.
    /// </summary>
    private static T? IfRunning<T>(T? handler) where T : class => handler is Component { IsRunning: false } ? null : handler;

    private static SceneObject? OwnerOf(IPointerHandler? handler) => (handler as Component)?.Owner;

    private static Pointer? Find(int id)
    {
        foreach (var pointer in _pointers)
        {
            if (pointer.Id == id)
                return pointer;
        }

        return null;
    }

    private static void Send<THandler, TArgument>(THandler? handler, TArgument argument, Action<THandler, TArgument> call)
        where THandler : class
    {
        // Checked at each call, since an earlier handler may have stopped this one. The values
        // travel in a tuple because a static lambda cannot capture them.
        if (IfRunning(handler) is { } running)
            Guard.Run(static message => message.call(message.running, message.argument), (running, argument, call), running);
    }
}
