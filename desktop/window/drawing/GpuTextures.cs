using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The GPU's copies of the engine's textures: made when first drawn, refreshed when changed, dropped when long unseen.</summary>
internal sealed class GpuTextures(Gpu.GraphicsDevice device) : IDisposable
{
    /// <summary>How often an atlas page is halved; the padding between its sprites allows no more.</summary>
    public const int Halvings = 2;

    private const int BakedIdleFrames = 2 * 60 * 60;
    private const int OtherIdleFrames = 5 * 60;

    private readonly Dictionary<Texture, Copy> _copies = [];
    private long _frame;

    public Gpu.Texture2D CopyOf(Texture texture)
    {
        if (!_copies.TryGetValue(texture, out var copy))
            _copies[texture] = copy = new Copy(new Gpu.Texture2D(device, texture.Width, texture.Height, texture.IsBaked, Gpu.SurfaceFormat.Color));
        if (copy.Version != texture.Version)
            Upload(texture, copy);
        copy.LastFrame = _frame;
        return copy.Texture;
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (texture, copy) in _copies)
        {
            if (_frame - copy.LastFrame > (texture.IsBaked ? BakedIdleFrames : OtherIdleFrames) && _copies.Remove(texture))
                copy.Texture.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var copy in _copies.Values)
            copy.Texture.Dispose();
    }

    private static void Upload(Texture texture, Copy copy)
    {
        var pixels = texture.Pixels;
        var (first, count) = (copy.FinalRows, texture.OpenRows.End.GetOffset(texture.Height) - copy.FinalRows);
        var stride = texture.Width * Texture.BytesPerPixel;
        copy.Texture.SetData(0, new Xna.Rectangle(0, first, texture.Width, count), pixels, first * stride, count * stride);
        (copy.Version, copy.FinalRows) = (texture.Version, texture.OpenRows.Start.Value);

        for (var level = 1; texture.IsBaked && level <= Halvings; level++)
        {
            var (width, height) = (texture.Width >> level, texture.Height >> level);
            HalveInPlace(MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()), width, height);
            copy.Texture.SetData(level, null, pixels, 0, width * height * Texture.BytesPerPixel);
        }
    }

    private static void HalveInPlace(Span<uint> pixels, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (upper, lower) = (4 * y * width + 2 * x, (4 * y + 2) * width + 2 * x);
                pixels[y * width + x] = Average(Average(pixels[upper], pixels[upper + 1]), Average(pixels[lower], pixels[lower + 1]));
            }
        }
    }

    /// <summary>The mean of each of the four channels, without carrying from one into the next.</summary>
    private static uint Average(uint a, uint b) => (a & b) + (((a ^ b) & 0xFEFEFEFE) >> 1);

    /// <summary>A texture on the GPU and how far it is up to date.</summary>
    private sealed class Copy(Gpu.Texture2D texture)
    {
        public Gpu.Texture2D Texture => texture;
        public int Version { get; set; } = -1;
        public int FinalRows { get; set; }
        public long LastFrame { get; set; }
    }
}
