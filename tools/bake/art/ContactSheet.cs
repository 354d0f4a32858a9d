/*
 * Draws the sprites of the given SVG files in a grid and saves it as one PNG. Write picks the
 * sprites, settles the grid and makes the bitmap; DrawCell then fills one square cell and the
 * label strip below it. Sprites are painted straight from their SVG, without the bake's cache or
 * atlas pages.
 */
using System.Text.RegularExpressions;

namespace Bake;

/// <summary>A picture of many sprites, each in a labelled cell with its frame and pivot, for looking at art while drawing it.</summary>
internal static class ContactSheet
{
    private const int SheetWidth = 1600;
    private const int SmallestCell = 130;
    private const int Margin = 6;
    private const int LabelHeight = 20;
    private const float LabelSize = 13f;
    private const float LargestZoom = 2f;
    private const float PivotRadius = 2f;

    private static readonly SKColor Backdrop = new(0xFF2B2438);
    private static readonly SKColor Frame = new(0xFF66706E);
    private static readonly SKColor Pivot = new(0xFFFF3D8B);

    public static void Write(FileInfo[] files, string? only, int cell, FileInfo output)
    {
        var sprites = files.SelectMany(file => SvgSheet.Read(file.FullName, Path.GetFileNameWithoutExtension(file.Name)))
            .Where(sprite => only == null || Regex.IsMatch(sprite.Shape.Path, only))
            .ToList();
        if (sprites.Count == 0)
            throw new BakeException(files[0].FullName, 1, $"No sprite matches '{only}'.");
        // Aims at a square grid: 20 sprites give 5 columns of 320 pixels. 200 would give 15
        // columns of 106, so the smallest cell of 130 is used instead.
        if (cell <= 0)
            cell = Math.Max(SmallestCell, SheetWidth / (int)Math.Ceiling(Math.Sqrt(sprites.Count)));

        // At least one column, even for a cell wider than the sheet, and no more than there are
        // sprites. Rows round up: 200 sprites in 12 columns take 17.
        var columns = Math.Clamp(SheetWidth / cell, 1, sprites.Count);
        var rows = (sprites.Count + columns - 1) / columns;
        using var bitmap = new SKBitmap(columns * cell, rows * (cell + LabelHeight));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Backdrop);
        foreach (var (i, sprite) in sprites.Index())
            DrawCell(canvas, sprite, SKRect.Create(i % columns * cell, i / columns * (cell + LabelHeight), cell, cell));

        output.Directory?.Create();
        BakeJob.Write(output.FullName, stream => bitmap.Encode(stream, SKEncodedImageFormat.Png, 100));
        Console.WriteLine($"{sprites.Count} sprites on {output.FullName}");
    }

    private static void DrawCell(SKCanvas canvas, SpriteSource sprite, SKRect cell)
    {
        var shape = sprite.Shape;
        // The longer side fills the cell less its margins, but small art is enlarged at most
        // twice. In a cell of 320, a 400×200 shape becomes 308×154 and a 100×50 one 200×100.
        var size = shape.Size * MathF.Min(LargestZoom, (cell.Width - 2 * Margin) / MathF.Max(shape.Size.X, shape.Size.Y));
        var area = SKRect.Create(cell.MidX - size.X / 2, cell.MidY - size.Y / 2, size.X, size.Y);

        using var paint = new SKPaint { Color = Frame, IsAntialias = true };
        canvas.DrawRect(area, paint);
        SvgPainter.Draw(canvas, sprite, area);
        paint.Color = Pivot;
        // The pivot is a fraction of the size with Y counted up from the bottom, while the canvas
        // counts down, hence the subtraction.
        canvas.DrawCircle(area.Left + shape.Pivot.X * size.X, area.Bottom - shape.Pivot.Y * size.Y, PivotRadius, paint);

        using var font = new SKFont(Typefaces.Regular, LabelSize);
        var label = $"{Path.GetFileName(shape.Path)} {shape.Size.X}×{shape.Size.Y}";
        // Measured at natural width, then squeezed sideways if it would run into the next cell.
        font.ScaleX = MathF.Min(1f, (cell.Width - Margin) / font.MeasureText(label));
        paint.Color = SKColors.White;
        canvas.DrawText(label, cell.MidX, cell.Bottom + LabelSize, SKTextAlign.Center, font, paint);
    }
}
