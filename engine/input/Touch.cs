namespace Engine.Input;

/// <summary>What last happened to a finger.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Ended,

    /// <summary>The finger is gone without having been lifted, as when the window loses the focus.</summary>
    Cancelled,
}

/// <summary>One finger on the screen, in pixels from the bottom left corner.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);

/// <summary>A turn of the mouse wheel over a point; positive is up.</summary>
public readonly record struct WheelTurn(Vector2 Position, float Notches);
