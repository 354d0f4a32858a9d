namespace Desktop;

/// <summary>Renders the scene as it stands, exactly as a window of any size would show it. Make one for each run of the game.</summary>
public sealed class FrameCapture : IDisposable
{
    private readonly FrameRenderer _renderer = SharedGpu.Run(device => new FrameRenderer(device));

    public void SavePng(string path, WindowSize size)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        Render(size, target => target.SaveAsPng(file, size.Width, size.Height));
    }

    /// <summary>The picture as RGBA bytes, top row first.</summary>
    public byte[] ReadPixels(WindowSize size)
    {
        var pixels = new byte[size.Width * size.Height * Texture.BytesPerPixel];
        Render(size, target => target.GetData(pixels));
        return pixels;
    }

    public void Dispose() => SharedGpu.Run(_ => _renderer.Dispose());

    private void Render(WindowSize size, Action<Gpu.RenderTarget2D> read)
    {
        var list = Frame.Compose(size.Scale);
        SharedGpu.Run(device =>
        {
            using var target = new Gpu.RenderTarget2D(device, size.Width, size.Height);
            device.SetRenderTarget(target);
            _renderer.Draw(list, size);
            device.SetRenderTarget(null);
            read(target);
        });
    }
}
