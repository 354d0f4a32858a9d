namespace Engine.Graphics;

/// <summary>Keeps the view inside a rectangle for as long as it runs. Of several, the one enabled last holds.</summary>
public sealed class CameraBounds : Component
{
    private static readonly List<CameraBounds> Running = [];

    /// <summary>In world units, centred on the object.</summary>
    [Authored, Required] public Vector2 Size { get; set; }

    /// <summary>World units that may be seen beyond <see cref="Size"/> on each side.</summary>
    [Authored] public Vector2 Margin { get; set; }

    /// <summary>The nearest middle for a view of that half size; the bounds' own along an axis where the view does not fit.</summary>
    internal static Vector2 Confine(Vector2 middle, Vector2 halfView)
    {
        if (Running is not [.., var bounds])
            return middle;
        var slack = Vector2.Max(bounds.Size / 2f + bounds.Margin - halfView, Vector2.Zero);
        return Vector2.Clamp(middle, bounds.Owner.Position2D - slack, bounds.Owner.Position2D + slack);
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
