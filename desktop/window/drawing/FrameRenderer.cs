namespace Desktop;

/// <summary>
/// Draws the engine's draw list, letterboxed, with the library's built-in effect. A vertex's flash travels as its z, and the
/// effect's fog, which blends towards a colour by depth, turns it into a silhouette: no shader of our own is needed.
/// </summary>
internal sealed class FrameRenderer(Gpu.GraphicsDevice device) : IDisposable
{
    /// <summary>Keeps an atlas at full detail down to half size, where plain filtering still meets every pixel.</summary>
    private const float SharpeningBias = -0.6f;

    private readonly GpuTextures _textures = new(device);
    private readonly Gpu.RasterizerState _withinPicture = new() { CullMode = Gpu.CullMode.None, ScissorTestEnable = true };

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

    private readonly Gpu.SamplerState _atlasSampler = new()
    {
        Filter = Gpu.TextureFilter.LinearMipPoint,
        AddressU = Gpu.TextureAddressMode.Clamp,
        AddressV = Gpu.TextureAddressMode.Clamp,
        MaxMipLevel = GpuTextures.Halvings,
        MipMapLevelOfDetailBias = SharpeningBias,
    };

    private readonly ScreenVertex[] _vertices = new ScreenVertex[short.MaxValue];
    private readonly short[] _indices = new short[3 * short.MaxValue];

    public void Draw(DrawList list, WindowSize size)
    {
        device.RasterizerState = _withinPicture;
        ClearToBars(size, list.Background);
        device.BlendState = Gpu.BlendState.AlphaBlend;
        device.DepthStencilState = Gpu.DepthStencilState.None;
        foreach (var batch in list.Batches)
            Draw(batch);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _effect.Dispose();
        _atlasSampler.Dispose();
        _layout.Dispose();
        _withinPicture.Dispose();
    }

    private void ClearToBars(WindowSize size, Color background)
    {
        var picture = size.Picture;
        if (picture.Size != new Vector2(size.Width, size.Height))
            Clear(new Rect(0, 0, size.Width, size.Height), Color.Black);
        Clear(picture, background);
    }

    /// <summary>Clears an area and confines drawing to it.</summary>
    private void Clear(Rect area, Color color)
    {
        device.ScissorRectangle = new Xna.Rectangle((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        device.Viewport = new Gpu.Viewport(device.ScissorRectangle);
        device.Clear(new Xna.Color(color.R, color.G, color.B));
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
        { IsBaked: true } => _atlasSampler,
        { IsSmooth: true } => texture.Wraps ? Gpu.SamplerState.LinearWrap : Gpu.SamplerState.LinearClamp,
        _ => texture.Wraps ? Gpu.SamplerState.PointWrap : Gpu.SamplerState.PointClamp,
    };
}
