namespace Engine.UI;

/// <summary>A component that decides where its object takes touches.</summary>
public interface ITouchTarget
{
    bool TakesTouchAt(Vector2 screenPoint);
}

/// <summary>A component that handles touches. Unless it is an <see cref="ITouchTarget"/>, its whole box takes them.</summary>
public interface IPointerHandler;

/// <summary>Hears of a finger that lands on it or on a child.</summary>
public interface IPointerDown : IPointerHandler
{
    void OnPointerDown(Pointer pointer);
}

/// <summary>Hears of the end of a press that began on it, wherever the finger is by then.</summary>
public interface IPointerUp : IPointerHandler
{
    void OnPointerUp(Pointer pointer);
}

/// <summary>Hears of a finger that lands on it and lifts from it without having dragged something else.</summary>
public interface IPointerClick : IPointerHandler
{
    void OnPointerClick(Pointer pointer);
}

/// <summary>Hears of every move of a finger that landed on it, until that finger lifts.</summary>
public interface IPointerDrag : IPointerHandler
{
    void OnPointerDrag(Pointer pointer);

    /// <summary>A finger has landed that may go on to drag.</summary>
    void OnDragPossible(Pointer pointer)
    {
    }

    /// <summary>Asked as a drag begins; one that is declined is offered to the handlers further up.</summary>
    bool WantsDrag(Pointer pointer) => true;

    void OnDragBegan(Pointer pointer)
    {
    }

    void OnDragEnded(Pointer pointer)
    {
    }
}

/// <summary>Hears of the mouse wheel turning over it.</summary>
public interface IPointerWheel : IPointerHandler
{
    /// <param name="notches">Positive is up.</param>
    void OnWheel(float notches, Vector2 screenPoint);
}
