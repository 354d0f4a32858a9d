namespace Engine.UI;

/// <summary>A finger from its press to its release, as the handlers see it. Positions are in screen pixels.</summary>
public sealed class Pointer
{
    public int Id { get; init; }
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; init; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The object that the press hit.</summary>
    public SceneObject? Pressed { get; init; }

    internal IPointerUp? UpHandler { get; set; }
    internal IPointerClick? ClickHandler { get; set; }
    internal IPointerDrag? DragHandler { get; set; }
}
