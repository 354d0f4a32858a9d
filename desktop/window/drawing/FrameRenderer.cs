namespace Desktop;

/// <summary>
/// Draws the engine's draw list, letterboxed, with the library's built-in effect. A vertex's flash travels as its z, and the
/// effect's fog, which blends towards a colour by depth, turns it into a silhouette: no shader of our own is needed.
/// </summary>
/// <param name="sparesMemory">Loads atlases at half their resolution while the window is too small to show more.</param>
internal sealed class FrameRenderer(Gpu.GraphicsDevice device, bool sparesMemory = false) : IDisposable
{
    /// <summary>Keeps an atlas at full detail down to half size, where plain filtering still meets every pixel.</summary>
    private const float SharpeningBias = -0.6f;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software"];

    private readonly GpuTextures _textures = new(device);
    private readonly DrawList _background = new();

    private readonly Gpu.VertexDeclaration _layout = new(
        new Gpu.VertexElement(0, Gpu.VertexElementFormat.Vector3, Gpu.VertexElementUsage.Position, 0),
        new Gpu.VertexElement(12, Gpu.VertexElementFormat.Color, Gpu.VertexElementUsage.Color, 0),
        new Gpu.VertexElement(16, Gpu.VertexElementFormat.Vector2, Gpu.VertexElementUsage.TextureCoordinate, 0));

    private readonly Gpu.BasicEffect _effect = new(device)
    {
        TextureEnabled = true,
        VertexColorEnabled = true,
        FogStart = 0f,
        FogEnd = -1f,
        Projection = Xna.Matrix.CreateScale(2f / Display.Width, 2f / Display.Height, 0f) * Xna.Matrix.CreateTranslation(-1f, -1f, 0.5f),
    };

    /// <summary>By the number of skipped levels.</summary>
    private readonly Gpu.SamplerState[] _atlasSamplers = [AtlasSampler(skippedLevels: 0), AtlasSampler(skippedLevels: 1)];

    private readonly ScreenVertex[] _vertices = new ScreenVertex[short.MaxValue];
    private readonly short[] _indices = new short[3 * short.MaxValue];

    /// <summary>
    /// A renderer for playing. Where the processor does the drawing, textures lie in the game's own memory and are kept small.
    /// </summary>
    public static FrameRenderer ForPlay(Gpu.GraphicsDevice device) =>
        new(device, sparesMemory: Array.Exists(SoftwareRenderers, device.Adapter.Description.Contains));

    /// <summary>Copies textures to the GPU ahead of the first picture that shows them.</summary>
    public void Preload(IEnumerable<Texture> textures, WindowSize size)
    {
        ChooseResolution(size);
        foreach (var texture in textures)
            _textures.CopyOf(texture);
    }

    public void Draw(DrawList list, WindowSize size)
    {
        ChooseResolution(size);
        device.RasterizerState = Gpu.RasterizerState.CullNone;
        device.BlendState = Gpu.BlendState.AlphaBlend;
        device.DepthStencilState = Gpu.DepthStencilState.None;
        Clear(size, list.Background);
        foreach (var batch in list.Batches)
            Draw(batch);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _effect.Dispose();
        Array.ForEach(_atlasSamplers, sampler => sampler.Dispose());
        _layout.Dispose();
    }

    private static Gpu.SamplerState AtlasSampler(int skippedLevels) => new()
    {
        Filter = Gpu.TextureFilter.LinearMipPoint,
        AddressU = Gpu.TextureAddressMode.Clamp,
        AddressV = Gpu.TextureAddressMode.Clamp,
        MaxMipLevel = GpuTextures.Halvings - skippedLevels,
        MipMapLevelOfDetailBias = SharpeningBias,
    };

    private void ChooseResolution(WindowSize size) => _textures.SkippedLevels = sparesMemory && size.Scale <= WindowSize.Half.Scale ? 1 : 0;

    private void Clear(WindowSize size, Color background)
    {
        var picture = size.Picture;
        var hasBars = picture.Size != new Vector2(size.Width, size.Height);
        device.Clear(hasBars ? Xna.Color.Black : new Xna.Color(background.R, background.G, background.B));
        device.Viewport = new Gpu.Viewport((int)picture.X, (int)picture.Y, (int)picture.Width, (int)picture.Height);
        if (!hasBars || background == Color.Black)
            return;

        // The device can only clear the whole window, so between bars the background has to be drawn.
        _background.Clear();
        _background.Fill(Display.Bounds, Matrix3x2.Identity, background.WithAlpha(1f));
        Draw(_background.Batches[0]);
    }

    private void Draw(DrawBatch batch)
    {
        _effect.Texture = _textures.CopyOf(batch.Texture);
        _effect.FogEnabled = batch.FlashColor != null;
        if (batch.FlashColor is { } flash)
            _effect.FogColor = new Xna.Vector3(flash.R, flash.G, flash.B);
        _effect.CurrentTechnique.Passes[0].Apply();
        device.SamplerStates[0] = SamplerFor(batch.Texture);

        batch.Vertices.CopyTo(_vertices);
        batch.Indices.CopyTo(_indices);
        device.DrawUserIndexedPrimitives(
            Gpu.PrimitiveType.TriangleList, _vertices, 0, batch.Vertices.Length, _indices, 0, batch.Indices.Length / 3, _layout);
    }

    private Gpu.SamplerState SamplerFor(Texture texture) => texture switch
    {
        { IsBaked: true } => _atlasSamplers[_textures.SkippedLevels],
        { IsSmooth: true } => texture.Wraps ? Gpu.SamplerState.LinearWrap : Gpu.SamplerState.LinearClamp,
        _ => texture.Wraps ? Gpu.SamplerState.PointWrap : Gpu.SamplerState.PointClamp,
    };
}
