/*
 * Draws a game's icon and banner with Skia, and its clip by piping raw frames to ffmpeg. Of hands
 * out the one kept instance for a game, in which layers and files are made at first use and then
 * stay in memory. Icon, banner and clip all set the same two layers with Place, so a change there
 * shows in all three.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Xml.Linq;
using Bake;
using Svg.Skia;

namespace Promo;

/// <summary>A game's icon, banner and clip, each made at its first use from the two layers of its picture: "scene" and "mascot".</summary>
internal sealed class Creatives
{
    /// <summary>Of the picture, in its own units, and of the clip, in pixels.</summary>
    private const int Side = 512;
    private const int IconSide = 256;
    private const int ClipFrames = 45;
    private const int ClipFramesPerSecond = 15;

    private static readonly SKColor Ink = new(0x1B, 0x14, 0x24);
    private static readonly SKColor Cream = new(0xF6, 0xE9, 0xCF);
    private static readonly SKColor Green = new(0x5C, 0xB0, 0x38);
    private static readonly ConcurrentDictionary<PromotedGame, Creatives> Made = new();

    private readonly PromotedGame _game;
    /// <summary>
    /// The icon, banner and clip may be drawn on different threads at once. Lazy has one of them
    /// load the layer while the others wait.
    /// </summary>
    private readonly Lazy<SKSvg> _scene;
    private readonly Lazy<SKSvg> _mascot;
    private readonly Lazy<byte[]> _icon;
    private readonly Lazy<byte[]> _banner;
    /// <summary>
    /// Holds the task, not the bytes, so requests share one encoding. A failed one is kept as well,
    /// and later callers await the same faulted task.
    /// </summary>
    private readonly Lazy<Task<byte[]>> _clip;

    private Creatives(PromotedGame game)
    {
        _game = game;
        _scene = new(() => LoadWithout("mascot"));
        _mascot = new(() => LoadWithout("scene"));
        _icon = new(() => Png(IconSide, IconSide, DrawIcon));
        _banner = new(() => Png(960, 150, DrawBanner));

        // Encoding takes seconds, for which the requests that wait must not hold the pool's threads.
        _clip = new(() => Task.Factory.StartNew(EncodeClip, TaskCreationOptions.LongRunning));
    }

    public byte[] Icon => _icon.Value;
    public byte[] Banner => _banner.Value;

    /// <summary>Needs ffmpeg, as the game does to play it.</summary>
    public Task<byte[]> Clip => _clip.Value;

    /// <summary>
    /// Racing calls may construct a spare instance, but only one is stored and returned. The
    /// constructor loads and draws nothing, so a spare costs little.
    /// </summary>
    public static Creatives Of(PromotedGame game) => Made.GetOrAdd(game, _ => new Creatives(game));

    /// <summary>
    /// The caller owns the bitmap and must dispose of it. Its pixel layout has to match the "rgba"
    /// that EncodeClip announces to ffmpeg.
    /// </summary>
    private static SKBitmap Paint(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return bitmap;
    }

    private static byte[] Png(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = Paint(width, height, draw);
        using var file = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return file.ToArray();
    }

    private static SKPaint Outline(float width) =>
        new() { Color = Ink, IsAntialias = true, IsStroke = true, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };

    private static void Write(SKCanvas canvas, string text, SKPoint baseline, float size, SKTextAlign align)
    {
        using var font = new SKFont(Typefaces.Bold, size);
        using var outline = Outline(size / 4);
        using var fill = new SKPaint { Color = Cream, IsAntialias = true };
        // The outline goes first because a stroke is centred on the letters' edges, and its inner
        // half would cover the fill. At size 40 it is 10 wide, and 5 of that shows.
        canvas.DrawText(text, baseline, align, font, outline);
        canvas.DrawText(text, baseline, align, font, fill);
    }

    /// <summary>Draws a layer with its centre at a point.</summary>
    private static void Place(SKCanvas canvas, Lazy<SKSvg> layer, float x, float y, float scale, float degrees = 0f)
    {
        // Undoes the transform on return, so that one layer's does not add to the next.
        using var _ = new SKAutoCanvasRestore(canvas);
        // The calls act on the picture in reverse: it is centred on the origin, scaled, turned and
        // only then moved. Translating after the others would scale and turn the offset as well.
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        canvas.DrawPicture(layer.Value.Picture, -Side / 2f, -Side / 2f);
    }

    private SKSvg LoadWithout(string layer)
    {
        // The picture must be embedded under exactly this name, as any other gives null.
        using var file = typeof(Creatives).Assembly.GetManifestResourceStream(_game.Key + ".svg")!;
        var picture = XElement.Load(file);
        // Only direct children of the root are removed, so the layers must not be nested in a
        // group. Elements outside both layers stay in each.
        picture.Elements().Where(element => (string?)element.Attribute("id") == layer).Remove();
        return SKSvg.CreateFromSvg(picture.ToString());
    }

    private void DrawIcon(SKCanvas canvas)
    {
        // Inset by 5, the tile leaves room for the outline, which reaches 4.5 beyond its edge.
        using var tile = new SKRoundRect(SKRect.Inflate(SKRect.Create(IconSide, IconSide), -5, -5), radius: 52);
        using var outline = Outline(9);
        canvas.Save();
        canvas.ClipRoundRect(tile, antialias: true);
        // At 0.5 the 512 units of the scene just fill the 256 pixels. The mascot's layer, at about
        // 287, is cut by the clip.
        Place(canvas, _scene, IconSide / 2f, IconSide / 2f, scale: 0.5f);
        Place(canvas, _mascot, IconSide / 2f, IconSide / 2f, scale: 0.56f);
        // Lifts the clip first, or the outline would lose its outer half.
        canvas.Restore();
        canvas.DrawRoundRect(tile, outline);
    }

    private void DrawBanner(SKCanvas canvas)
    {
        using var outline = Outline(8);
        using var green = new SKPaint { Color = Green, IsAntialias = true };
        using var button = new SKRoundRect(SKRect.Create(736, 33, 196, 84), radius: 24);
        // At 1.9 the scene is about 973 wide, enough to cover the banner's 960.
        Place(canvas, _scene, 480, 60, scale: 1.9f);
        canvas.DrawColor(Ink.WithAlpha(90), SKBlendMode.SrcOver);
        Place(canvas, _mascot, 104, 78, scale: 0.36f, degrees: -6);
        Write(canvas, _game.Name, new SKPoint(204, 72), 54, SKTextAlign.Left);
        Write(canvas, _game.Tagline, new SKPoint(204, 118), 29, SKTextAlign.Left);
        canvas.DrawRoundRect(button, green);
        canvas.DrawRoundRect(button, outline);
        Write(canvas, "Install", new SKPoint(834, 89), 40, SKTextAlign.Center);
        // Centred on the image's edge, the stroke shows only 4 of its 8 pixels.
        canvas.DrawRect(canvas.DeviceClipBounds, outline);
    }

    /// <param name="turn">From 0 to a full circle over the clip, so that it loops without a jump.</param>
    private void DrawFrame(SKCanvas canvas, float turn)
    {
        // The scale leaves about 15 pixels to spare on each side, just over the sway of 14, so no
        // empty edge comes into view.
        Place(canvas, _scene, Side / 2f - 14 * MathF.Sin(turn), Side / 2f, scale: 1.06f);
        // Sways against the scene and bobs twice in each sway.
        Place(canvas, _mascot, Side / 2f + 44 * MathF.Sin(turn), 228 + 14 * MathF.Sin(2 * turn), scale: 0.8f, degrees: 8 * MathF.Cos(turn));
        Write(canvas, _game.Name, new SKPoint(Side / 2f, 488), 50, SKTextAlign.Center);
    }

    private byte[] EncodeClip()
    {
        var file = Path.GetTempFileName();
        // GetTempFileName has already created the file, so "-y" is needed to overwrite it, and "-f
        // mp4" because its extension does not tell the format.
        string[] arguments =
        [
            "-v", "error", "-y", "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{Side}x{Side}",
            "-r", $"{ClipFramesPerSecond}", "-i", "pipe:0",
            "-c:v", "mpeg4", "-q:v", "2", "-f", "mp4", file,
        ];
        try
        {
            using var encoder = Process.Start(new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardInput = true })!;
            for (var frame = 0; frame < ClipFrames; frame++)
            {
                // Frame 45 would equal frame 0 and is left out, so the three seconds loop evenly.
                using var picture = Paint(Side, Side, canvas => DrawFrame(canvas, MathF.Tau * frame / ClipFrames));
                encoder.StandardInput.BaseStream.Write(picture.GetPixelSpan());
            }

            // The end of input tells ffmpeg to finish. Without it, the wait below would not end.
            encoder.StandardInput.Close();
            encoder.WaitForExit();
            return encoder.ExitCode == 0 ? File.ReadAllBytes(file) : throw new InvalidOperationException("The clip could not be encoded.");
        }
        finally
        {
            File.Delete(file);
        }
    }
}
