using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. It fills the screen and is drawn over the world by its order, or stands in the world among the sprites.
/// </summary>
public sealed class Canvas : Renderer
{
    private static readonly List<Canvas> _onScreen = [];

    /// <summary>Whether it stands in the world, where it takes no touches.</summary>
    [Authored] private bool _world;

    /// <summary>The screen size, in pixels, that the tree was designed for.</summary>
    [Authored] private Vector2 _referenceSize = Display.Size;

    /// <summary>Whether it scales by the screen's width (0), by its height (1) or in between.</summary>
    [Authored] private float _match;

    private int _listedOrder;

    static Canvas() => PointerRouter.Start();

    public Canvas() => Layer = DrawLayer.Overlay;

    public Box Box => Owner.Box();

    /// <summary>Whether it takes touches even while the <see cref="EventDispatcher"/> is off, as a view of the system's would.</summary>
    [Authored] public bool IgnoresDispatcher { get; set; }

    public bool IsWorld
    {
        get => _world;
        init => _world = value;
    }

    public float Match
    {
        get => _match;
        set
        {
            _match = value;
            FitScreen();
        }
    }

    /// <summary>Screen pixels to one unit of the tree.</summary>
    public float ScaleFactor =>
        MathF.Pow(Display.Width / _referenceSize.X, 1 - _match) * MathF.Pow(Display.Height / _referenceSize.Y, _match);

    /// <summary>The running screen canvases, back to front.</summary>
    internal static IReadOnlyList<Canvas> OnScreen => _onScreen;

    /// <summary>What a screen canvas's box fills.</summary>
    internal Rect? ScreenArea => _world ? null : Rect.Around(Display.Bounds.Center, Display.Size / ScaleFactor);

    internal override bool DrawsChildren => true;

    /// <summary>Settles every layout now, so that rectangles can be read in the frame in which they changed.</summary>
    public static void ForceLayout() => Layout.SettleAll();

    protected override void OnCreated() => FitScreen();

    protected override void OnEnabled()
    {
        if (_world)
            return;

        _listedOrder = Order;
        _onScreen.Insert(_onScreen.FindLastIndex(canvas => canvas._listedOrder <= Order) + 1, this);
        Frame.AddPass(Order, Paint);
    }

    protected override void OnDisabled()
    {
        if (_onScreen.Remove(this))
            Frame.RemovePass(Paint);
    }

    protected override void OnLateFrame()
    {
        if (_world || _listedOrder == Order)
            return;

        OnDisabled();
        OnEnabled();
    }

    protected override void Draw(DrawList list)
    {
        if (_world)
            Paint(list);
    }

    private void Paint(DrawList list)
    {
        ForceLayout();
        CanvasPainter.Draw(list, Owner, Color);
    }

    private void FitScreen()
    {
        if (!_world && Owner.Parent?.OwnBox is null)
            Owner.LocalScale = new Vector3(ScaleFactor);
        Box.FollowAnchors();
    }
}
