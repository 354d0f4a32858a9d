using System.Buffers;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The GPU's copies of the engine's textures: made when first drawn, refreshed when changed, dropped when long unseen.</summary>
internal sealed class GpuTextures(Gpu.GraphicsDevice device) : IDisposable
{
    /// <summary>How often an atlas page is halved; the padding between its sprites allows no more.</summary>
    public const int Halvings = 2;

    /// <summary>A page is passed on in strips of this many rows, so that it never lies in memory whole.</summary>
    private const int StripRows = 16 << Halvings;

    private const int BakedIdleFrames = 2 * 60 * 60;
    private const int OtherIdleFrames = 5 * 60;

    private readonly Dictionary<Texture, Copy> _copies = [];
    private long _frame;

    /// <summary>How many of an atlas page's largest levels are left out. A change makes the pages load anew.</summary>
    public int SkippedLevels { get; set; }

    public Gpu.Texture2D CopyOf(Texture texture)
    {
        var skipped = texture.IsBaked ? SkippedLevels : 0;
        var (width, height) = (texture.Width >> skipped, texture.Height >> skipped);
        if (!_copies.TryGetValue(texture, out var copy) || copy.Texture.Width != width)
        {
            copy?.Texture.Dispose();
            _copies[texture] = copy = new Copy(new Gpu.Texture2D(device, width, height, texture.IsBaked, Gpu.SurfaceFormat.Color));
        }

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

    private void Upload(Texture texture, Copy copy)
    {
        if (texture.BakedFile is { } file)
            UploadPage(texture, file, copy.Texture);
        else
            UploadOpenRows(texture, copy);
        copy.Version = texture.Version;
    }

    private static void UploadOpenRows(Texture texture, Copy copy)
    {
        var (first, count) = (copy.FinalRows, texture.OpenRows.End.GetOffset(texture.Height) - copy.FinalRows);
        var stride = texture.Width * Texture.BytesPerPixel;
        copy.Texture.SetData(0, new Xna.Rectangle(0, first, texture.Width, count), texture.Pixels, first * stride, count * stride);
        copy.FinalRows = texture.OpenRows.Start.Value;
    }

    private void UploadPage(Texture page, string file, Gpu.Texture2D target)
    {
        using var pixels = AtlasFile.OpenPixels(file);
        var strip = ArrayPool<byte>.Shared.Rent(page.Width * StripRows * Texture.BytesPerPixel);
        for (var top = 0; top < page.Height; top += StripRows)
        {
            var rows = Math.Min(StripRows, page.Height - top);
            pixels.ReadExactly(strip, 0, page.Width * rows * Texture.BytesPerPixel);
            for (var level = 0; level <= Halvings; level++)
            {
                var area = new Xna.Rectangle(0, top >> level, page.Width >> level, rows >> level);
                if (level > 0)
                    HalveInPlace(MemoryMarshal.Cast<byte, uint>(strip.AsSpan()), area.Width, area.Height);
                if (level >= SkippedLevels)
                    target.SetData(level - SkippedLevels, area, strip, 0, area.Width * area.Height * Texture.BytesPerPixel);
            }
        }

        ArrayPool<byte>.Shared.Return(strip);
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
