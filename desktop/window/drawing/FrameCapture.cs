namespace Desktop;

/// <summary>
/// Renders the scene as it stands to a picture, exactly as a window of any size would show it. A process has one GPU device,
/// which every load context shares; it belongs to the thread that first asked for it.
/// </summary>
public sealed class FrameCapture : IDisposable
{
    private const string SharedDeviceKey = "Desktop.FrameCapture.Device";

    private readonly Gpu.GraphicsDevice _device = SharedDevice();
    private readonly FrameRenderer _renderer;

    /// <exception cref="StartException">There is no display, or no OpenGL.</exception>
    public FrameCapture() => _renderer = new FrameRenderer(_device);

    public void SavePng(string path, int width = 540, int height = 960)
    {
        using var target = Render(width, height);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        target.SaveAsPng(file, width, height);
    }

    /// <summary>The picture as RGBA bytes, top row first.</summary>
    public byte[] ReadPixels(int width, int height)
    {
        using var target = Render(width, height);
        var pixels = new byte[width * height * Texture.BytesPerPixel];
        target.GetData(pixels);
        return pixels;
    }

    public void Dispose() => _renderer.Dispose();

    internal static Gpu.GraphicsDevice SharedDevice()
    {
        if (AppContext.GetData(SharedDeviceKey) is not Xna.Game window)
            AppContext.SetData(SharedDeviceKey, window = NativeWindow.Open(nameof(FrameCapture), new WindowSize(540, 960), waitsForMonitor: false));
        return window.GraphicsDevice;
    }

    private Gpu.RenderTarget2D Render(int width, int height)
    {
        var target = new Gpu.RenderTarget2D(_device, width, height);
        _device.SetRenderTarget(target);
        _renderer.DrawScene(new WindowSize(width, height));
        _device.SetRenderTarget(null);
        return target;
    }
}
