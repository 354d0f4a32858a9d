/*
 * Computes a byte for each pixel, row by row, from the distance between its centre and the nearest
 * edge of an outline. Edges cuts the outline into straight pieces, MeasureEdge lowers the squared
 * distances around each piece, and Of takes the roots and adds the sign.
 */
namespace Bake;

/// <summary>Measures how far each pixel of a box lies inside or outside an outline, in the form <see cref="FontFile"/> describes.</summary>
internal static class DistanceField
{
    private const int PiecesPerCurve = 6;

    /// <param name="outline">A path in the box's pixels, with no contours that overlap.</param>
    public static byte[] Of(SKPath outline, int width, int height)
    {
        var squared = new float[width * height];
        // Starting at the full reach also caps the result: pixels that no edge comes near end at
        // exactly 0 or 255.
        Array.Fill(squared, FontFile.FieldReach * FontFile.FieldReach);
        foreach (var (from, to) in Edges(outline))
            MeasureEdge(squared, width, height, from, to);

        var field = new byte[squared.Length];
        for (var i = 0; i < field.Length; i++)
        {
            var side = outline.Contains(i % width + 0.5f, i / width + 0.5f) ? 1 : -1;
            // An edge through the centre gives 128, full reach inside 255 and outside 0; half the
            // reach outside gives 64.
            field[i] = (byte)MathF.Round((1 + side * MathF.Sqrt(squared[i]) / FontFile.FieldReach) * 127.5f);
        }

        return field;
    }

    private static void MeasureEdge(float[] squared, int width, int height, Vector2 from, Vector2 to)
    {
        var reach = new Vector2(FontFile.FieldReach);
        // Pixels further away than the reach could not fall below their starting value, so they
        // are skipped.
        var min = Vector2.Max(Vector2.Min(from, to) - reach, Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(from, to) + reach, new Vector2(width, height));
        var along = to - from;
        // The lower limit avoids dividing by zero for a piece without length, which then counts as
        // a point.
        var inverseLength = 1 / MathF.Max(along.LengthSquared(), 1e-6f);
        for (var y = (int)min.Y; y < max.Y; y++)
        {
            for (var x = (int)min.X; x < max.X; x++)
            {
                var offset = new Vector2(x + 0.5f, y + 0.5f) - from;
                var nearest = along * Math.Clamp(Vector2.Dot(offset, along) * inverseLength, 0f, 1f);
                squared[y * width + x] = MathF.Min(squared[y * width + x], Vector2.DistanceSquared(offset, nearest));
            }
        }
    }

    /// <summary>The outline as straight pieces. The typeface has only lines and quadratic curves.</summary>
    private static IEnumerable<(Vector2 From, Vector2 To)> Edges(SKPath outline)
    {
        using var segments = outline.CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        // Closing contours by force adds the missing last line as a Line verb. Move and Close
        // yield nothing.
        while (segments.Next(points) is not SKPathVerb.Done and var verb)
        {
            Vector2 a = points[0], b = points[1], c = points[2];
            if (verb == SKPathVerb.Line)
                yield return (a, b);
            // The last piece ends at t = 1 exactly, so neighbouring segments join without a gap.
            for (var i = 0f; verb == SKPathVerb.Quad && i < PiecesPerCurve; i++)
                yield return (OnCurve(a, b, c, i / PiecesPerCurve), OnCurve(a, b, c, (i + 1) / PiecesPerCurve));
        }
    }

    private static Vector2 OnCurve(Vector2 from, Vector2 control, Vector2 to, float t) =>
        Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t);
}
