/*
 * Splits picture files into pages of twelve and draws each page as a grid on a white PNG, numbered
 * from _sheet1.png; an empty list writes nothing.
 */
using SkiaSharp;

namespace Playtest;

/// <summary>Lays pictures side by side, to be judged at a glance.</summary>
internal static class ContactSheets
{
    private const int Columns = 6;
    private const int Rows = 2;
    private const int CellWidth = 330;
    private const int Gap = 6;

    public static void Write(string[] pictures, string folder)
    {
        foreach (var (index, page) in pictures.Chunk(Columns * Rows).Index())
            WritePage(page, Path.Combine(folder, $"_sheet{index + 1}.png"));
    }

    private static void WritePage(string[] pictures, string path)
    {
        // The first picture alone sets the cell's shape, so one of other proportions is stretched
        // to fit.
        var size = SKBitmap.DecodeBounds(pictures[0]);
        var cellHeight = CellWidth * size.Height / size.Width;
        // Rounds up in whole numbers: 7 pictures give 12 / 6 = 2 rows, and 6 give 11 / 6 = 1.
        var rows = (pictures.Length + Columns - 1) / Columns;
        using var surface =
            SKSurface.Create(new SKImageInfo(Math.Min(Columns, pictures.Length) * (CellWidth + Gap), rows * (cellHeight + Gap)));
        surface.Canvas.Clear(SKColors.White);
        foreach (var (index, picture) in pictures.Index())
        {
            using var image = SKImage.FromEncodedData(picture);
            var cell = SKRect.Create(index % Columns * (CellWidth + Gap), index / Columns * (cellHeight + Gap), CellWidth, cellHeight);
            surface.Canvas.DrawImage(image, cell, new SKSamplingOptions(SKCubicResampler.Mitchell));
        }

        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }
}
