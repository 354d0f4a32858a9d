/*
 * Defines the binary form that carries atlases from the bake step to the engine: a manifest of
 * pages with their sprites, and zlib-packed pixels, a form that font fields share. WriteManifest
 * and ReadManifest walk the pages and their sprites in one order, and leave each sprite's own
 * fields to SpriteShape. Nothing in the data tags a field, so a change to one side needs the same
 * change on the other and a new bake.
 */
using System.IO.Compression;

namespace Engine.Graphics;

/// <summary>A sprite as the bake step describes it. The members mean what those of <see cref="Sprite"/> do.</summary>
public sealed record SpriteShape(string Path, Vector2 Size, Vector2 Pivot, Border Border, float PixelsPerUnit, Rect Visible)
{
    /// <summary>
    /// Arguments are evaluated from left to right, so the order of these calls is the layout and
    /// must match Write: the path, then 13 floats (size 2, pivot 2, border 4, pixels per unit 1,
    /// visible part 4).
    /// </summary>
    public static SpriteShape Read(BinaryReader reader) => new(
        reader.ReadString(),
        new Vector2(reader.ReadSingle(), reader.ReadSingle()),
        new Vector2(reader.ReadSingle(), reader.ReadSingle()),
        new Border(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
        reader.ReadSingle(),
        AtlasFile.ReadRect(reader));

    public void Write(BinaryWriter writer)
    {
        writer.Write(Path);
        AtlasFile.WriteNumbers(writer, Size.X, Size.Y, Pivot.X, Pivot.Y, Border.Left, Border.Top, Border.Right, Border.Bottom);
        AtlasFile.WriteNumbers(writer, PixelsPerUnit, Visible.X, Visible.Y, Visible.Width, Visible.Height);
    }
}

/// <summary>One texture of an atlas: the file of its pixels, and where each sprite lies on it.</summary>
public sealed record AtlasPage(string FileName, int Width, int Height, IReadOnlyList<(SpriteShape Shape, Rect Uv)> Sprites);

/// <summary>The baked form of atlases, written by the bake step and read by the engine. It holds no engine state.</summary>
public static class AtlasFile
{
    public const string Folder = "atlases";
    public const string ManifestExtension = ".atlas";

    /// <summary>
    /// The writer is not disposed, so the stream stays open for the caller, who owns it.
    /// </summary>
    public static void WriteManifest(Stream stream, IReadOnlyList<AtlasPage> pages)
    {
        var writer = new BinaryWriter(stream);
        writer.Write(pages.Count);
        foreach (var page in pages)
        {
            writer.Write(page.FileName);
            writer.Write(page.Width);
            writer.Write(page.Height);
            writer.Write(page.Sprites.Count);
            foreach (var (shape, uv) in page.Sprites)
            {
                shape.Write(writer);
                WriteNumbers(writer, uv.X, uv.Y, uv.Width, uv.Height);
            }
        }
    }

    public static AtlasPage[] ReadManifest(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        var pages = new AtlasPage[reader.ReadInt32()];
        for (var i = 0; i < pages.Length; i++)
        {
            var (fileName, width, height) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            var sprites = new (SpriteShape, Rect)[reader.ReadInt32()];
            for (var j = 0; j < sprites.Length; j++)
                sprites[j] = (SpriteShape.Read(reader), ReadRect(reader));
            pages[i] = new AtlasPage(fileName, width, height, sprites);
        }

        return pages;
    }

    public static void WritePixels(Stream stream, ReadOnlySpan<byte> pixels)
    {
        // Disposing this writes out the last compressed bytes; leaveOpen spares the caller's
        // stream.
        using var packed = new ZLibStream(stream, new ZLibCompressionOptions { CompressionLevel = 2 }, leaveOpen: true);
        packed.Write(pixels);
    }

    /// <summary>
    /// The caller must dispose the result, which closes the file too.
    /// </summary>
    public static Stream OpenPixels(string path) => new ZLibStream(File.OpenRead(path), CompressionMode.Decompress);

    /// <summary>
    /// The file does not record the unpacked length, so the caller supplies it: 256 by 128 pixels
    /// of 4 bytes make 131072.
    /// </summary>
    public static byte[] ReadPixels(string path, int length)
    {
        using var packed = OpenPixels(path);
        // Skipping the zeroing works because ReadExactly fills the whole array or throws when the
        // data ends early.
        var pixels = GC.AllocateUninitializedArray<byte>(length);
        packed.ReadExactly(pixels);
        return pixels;
    }

    internal static Rect ReadRect(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    internal static void WriteNumbers(BinaryWriter writer, params ReadOnlySpan<float> numbers)
    {
        foreach (var number in numbers)
            writer.Write(number);
    }
}
