namespace Engine.Graphics;

/// <summary>Looks straight at the world, centred on its object.</summary>
public sealed class Camera : Component
{
    private static Camera? _main;

    /// <summary>The camera whose view is shown: the one enabled last. A scene without any is given one at the origin.</summary>
    public static Camera Main => Shown ?? Scene.FindFirst<Camera>() ?? Scene.Create(nameof(Camera)).Add<Camera>();

    /// <summary>Half the visible height, in world units.</summary>
    [Authored] public float Size { get; set; } = Display.Height / 2f / Sprite.DefaultPixelsPerUnit;

    /// <summary>What shows where nothing is drawn.</summary>
    [Authored] public Color Background { get; set; } = Color.Black;

    public Rect VisibleArea => Rect.Around(Owner.Position2D, Display.Size / PixelsPerUnit);

    /// <summary>From the world to virtual pixels.</summary>
    public Matrix3x2 View => new(PixelsPerUnit, 0, 0, PixelsPerUnit, Origin.X, Origin.Y);

    internal static Camera? Shown => _main is { IsRunning: true } ? _main : null;

    private float PixelsPerUnit => Display.Height / (2 * Size);
    private Vector2 Origin => Display.Size / 2 - Owner.Position2D * PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => Origin + point * PixelsPerUnit;

    public Vector2 ScreenToWorld(Vector2 point) => (point - Origin) / PixelsPerUnit;

    protected override void OnEnabled() => _main = this;

    protected override void OnDisabled()
    {
        if (_main == this)
            _main = Scene.FindAll<Camera>().LastOrDefault(camera => camera.IsRunning);
    }
}
