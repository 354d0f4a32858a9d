/*
 * Rasterises a sprite once, trims it and keeps the result in a cache file, from which later runs
 * read it. Of makes the file if it is missing and reads only its header: shape, width and height.
 * ReadPixels comes back for the packed pixels at PixelsStart, so the pixels of all sprites need
 * not be in memory at once. Rasterise writes what these two read, and the order of fields must
 * match.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Bake;

/// <summary>A sprite's trimmed, premultiplied pixels. They stay in the cache until a page is put together.</summary>
internal sealed record SpritePicture(SpriteShape Shape, string Atlas, int Width, int Height, string CacheFile, long PixelsStart)
{
    private const int MaxSide = 4000;

    /// <summary>Transparent pixels kept around a trimmed picture, so that its edge stays soft when it is drawn small.</summary>
    private const int TrimMargin = 3;

    public static SpritePicture Of(SpriteSource source, BakeJob job)
    {
        var file = job.Cached("sprites/" + BakeJob.Fingerprint($"{source.Shape}{source.Scale}{source.Trims}{source.Svg}"));
        // The name covers the tool's build and the sprite's inputs, so a file that exists needs no
        // check of its content.
        if (!File.Exists(file))
            BakeJob.Write(file, stream => Rasterise(source, stream));

        using var reader = new BinaryReader(File.OpenRead(file));
        // Arguments are evaluated from left to right, which reads the fields in the order written
        // and takes the position just after them. The shape comes from the file because only that
        // one holds the visible part.
        return new SpritePicture(
            SpriteShape.Read(reader), source.Atlas, reader.ReadInt32(), reader.ReadInt32(), file, reader.BaseStream.Position);
    }

    public uint[] ReadPixels()
    {
        using var stream = File.OpenRead(CacheFile);
        stream.Position = PixelsStart;
        using var packed = new ZLibStream(stream, CompressionMode.Decompress);
        var pixels = new uint[Width * Height];
        packed.ReadExactly(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return pixels;
    }

    private static void Rasterise(SpriteSource source, Stream stream)
    {
        // A side that rounds to zero still gets one pixel.
        var size = Vector2.Max(Vector2.One, Vector2.Round(source.Shape.Size * source.Scale));
        var (width, height) = ((int)size.X, (int)size.Y);
        if (Math.Max(width, height) > MaxSide)
            throw source.Error($"{source.Shape.Path} is over {MaxSide} pixels on a side; lower its data-scale.");

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        SvgPainter.Draw(canvas, source, SKRect.Create(width, height));

        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var kept = SKRectI.Create(width, height);
        // The intersection cuts off any margin that would reach beyond the bitmap.
        if (source.Trims)
            kept.Intersect(SKRectI.Inflate(PaintedArea(pixels, width), TrimMargin, TrimMargin));

        var writer = new BinaryWriter(stream);
        // Fractions of the untrimmed size, with Y from the bottom. In a 100×50 bitmap painted over
        // columns 10 to 39 and rows 5 to 19, the kept part is 36×21 at (7, 2), so visible starts
        // at (0.07, 0.54) and measures 0.36×0.42.
        var visible = new Rect(new Vector2(kept.Left, height - kept.Bottom) / size, new Vector2(kept.Width, kept.Height) / size);
        (source.Shape with { Visible = visible }).Write(writer);
        writer.Write(kept.Width);
        writer.Write(kept.Height);
        AtlasFile.WritePixels(stream, MemoryMarshal.AsBytes(Crop(pixels, width, kept).AsSpan()));
    }

    /// <summary>
    /// Right and bottom are exclusive. Premultiplied pixels that are fully transparent are zero, so
    /// any other value counts as paint.
    /// </summary>
    private static SKRectI PaintedArea(ReadOnlySpan<uint> pixels, int width)
    {
        SKRectI? area = null;
        for (var y = 0; y < pixels.Length / width; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var left))
                continue;

            var painted = new SKRectI(left, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            area = SKRectI.Union(area ?? painted, painted);
        }

        // A blank sprite counts as one painted pixel, so there is always something to crop and
        // pack.
        return area ?? SKRectI.Create(1, 1);
    }

    private static uint[] Crop(ReadOnlySpan<uint> pixels, int width, SKRectI area)
    {
        var cropped = new uint[area.Width * area.Height];
        for (var y = 0; y < area.Height; y++)
            pixels.Slice((area.Top + y) * width + area.Left, area.Width).CopyTo(cropped.AsSpan(y * area.Width));
        return cropped;
    }
}
