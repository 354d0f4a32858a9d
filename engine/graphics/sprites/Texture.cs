using StbImageSharp;

namespace Engine.Graphics;

/// <summary>A picture in premultiplied RGBA bytes, top row first. The window copies it to the GPU when its version changes.</summary>
public sealed class Texture
{
    public const int BytesPerPixel = 4;

    private const int MaxImageSide = 8192;

    private byte[]? _pixels;

    /// <summary>A transparent texture to write into.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    /// <summary>An atlas page, which stays on disk until it is first drawn.</summary>
    internal Texture(int width, int height, string bakedFile) : this(width, height)
    {
        BakedFile = bakedFile;
        HasWhiteCorner = true;
    }

    /// <summary>One white pixel.</summary>
    public static Texture White { get; } = new(1, 1) { _pixels = [255, 255, 255, 255], HasWhiteCorner = true };

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Whether pixels are blended when scaled; otherwise the nearest one is taken.</summary>
    public bool IsSmooth { get; init; } = true;

    /// <summary>Whether coordinates outside 0..1 repeat the picture; otherwise they stop at its edge.</summary>
    public bool Wraps { get; init; }

    /// <summary>Whether the top left corner is opaque white, so that plain shapes can share this texture's draw call.</summary>
    public bool HasWhiteCorner { get; internal init; }

    /// <summary>The file of an atlas page, for <see cref="AtlasFile.OpenPixels"/>; null for a texture made at run time.</summary>
    public string? BakedFile { get; }

    /// <summary>Whether the pixels come from a baked file and never change.</summary>
    public bool IsBaked => BakedFile != null;

    public int Version { get; private set; }

    /// <summary>The pixels; call <see cref="MarkChanged"/> after writing. A baked page is read anew each time and not kept.</summary>
    public byte[] Pixels => BakedFile is null ? _pixels ??= new byte[ByteCount] : AtlasFile.ReadPixels(BakedFile, ByteCount);

    /// <summary>The rows that may still change. Those above them are final, and those below are empty.</summary>
    public Range OpenRows { get; internal set; } = ..;

    private int ByteCount => Width * Height * BytesPerPixel;

    public void MarkChanged() => Version++;

    /// <summary>Decodes a PNG, JPEG, BMP or GIF file; null when the bytes are none of these or the picture is absurdly large.</summary>
    public static Texture? TryDecode(byte[] file)
    {
        try
        {
            if (ImageInfo.FromStream(new MemoryStream(file)) is not { Width: > 0 and <= MaxImageSide, Height: > 0 and <= MaxImageSide })
                return null;

            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            Premultiply(image.Data);
            return new Texture(image.Width, image.Height) { _pixels = image.Data };
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The decoder meets a damaged file with whatever error its reading runs into: each of them means "not a picture".
            return null;
        }
    }

    /// <summary>Like <see cref="TryDecode"/>, and null too when the file cannot be read.</summary>
    public static Texture? TryLoad(string path)
    {
        try
        {
            return TryDecode(File.ReadAllBytes(path));
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error))
        {
            return null;
        }
    }

    private static void Premultiply(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += BytesPerPixel)
        {
            for (var channel = 0; channel < 3; channel++)
                pixels[i + channel] = (byte)(pixels[i + channel] * pixels[i + 3] / 255);
        }
    }
}
