namespace Desktop;

/// <summary>The system's window and its GPU device. It holds nothing of the engine, so it can outlive any one run of the game.</summary>
internal sealed class NativeWindow : Xna.Game
{
    /// <summary>The share of the monitor's height that a new window takes, leaving room for its title and a task bar.</summary>
    private const float MonitorShare = 0.88f;

    private readonly Xna.GraphicsDeviceManager _graphics;

    private NativeWindow(string title, WindowSize? wanted, bool waitsForMonitor)
    {
        var size = wanted ?? FitMonitor();
        _graphics = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = Gpu.GraphicsProfile.HiDef,
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            PreferredDepthStencilFormat = Gpu.DepthFormat.None,
            SynchronizeWithVerticalRetrace = waitsForMonitor,
        };
        Window.Title = title;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    /// <summary>Plays one frame and says whether it drew a picture.</summary>
    public Func<bool>? PlayFrame { get; set; }

    public WindowSize Size =>
        new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>Makes the window and its device; it shows once it is run.</summary>
    /// <exception cref="StartException">There is no display, or no OpenGL.</exception>
    public static NativeWindow Open(string title, WindowSize? size, bool waitsForMonitor = true)
    {
        if (!Sdl.HasDisplay())
            throw new StartException("there is no display to open a window on.");

        try
        {
            var window = new NativeWindow(title, size, waitsForMonitor);
            ((Xna.IGraphicsDeviceManager)window._graphics).CreateDevice();
            return window;
        }
        catch (Exception error)
        {
            throw new StartException("OpenGL is not available; install or update the graphics driver.", error);
        }
    }

    public void SetIcon(Sprite icon)
    {
        var area = Vector4.Round(new Vector4(icon.Uv.X, icon.Uv.Y, icon.Uv.Width, icon.Uv.Height)
            * new Vector4(icon.Texture.Size, icon.Texture.Width, icon.Texture.Height));
        Sdl.SetIcon(
            Window.Handle, icon.Texture.Pixels, icon.Texture.Width, new Xna.Rectangle((int)area.X, (int)area.Y, (int)area.Z, (int)area.W));
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        if (PlayFrame?.Invoke() != true)
            SuppressDraw();
    }

    private static WindowSize FitMonitor()
    {
        var height = Math.Min(Display.Height, (int)(Gpu.GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height * MonitorShare));
        return new WindowSize(height * Display.Width / Display.Height, height);
    }
}
