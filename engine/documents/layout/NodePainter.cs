/*
 * Paints a laid-out node tree into a DrawList by recursion. Draw paints a node's box, then its
 * parts, then its own content on top, and hands its opacity down. Box shapes are given in the
 * node's own units from a zero corner and carried over by its placement, whereas clipping and the
 * view test use ScreenRect.
 */
using Engine.Graphics;
using Engine.UI;

namespace Engine.Documents;

/// <summary>Draws a tree of nodes where the last layout put them.</summary>
internal static class NodePainter
{
    private const float DisabledOpacity = 0.4f;
    private const float PressedGlow = 0.2f;
    private const int CornerSteps = 4;

    /// <param name="pressed">The node under a finger, which is lit.</param>
    public static void Draw(DrawList list, Node node, float opacity, Node? pressed)
    {
        if (!node.IsDisplayed || !node.IsVisible)
            return;

        // Multiplies down the tree: a disabled node without an opacity of its own, under a parent
        // at 0.5, comes out at 0.2.
        opacity *= (node.Look.Opacity ?? 1f) * (node.IsEnabled ? 1f : DisabledOpacity);
        var fade = Color.White.WithAlpha(opacity);
        // Decides only about this node's own box and content; its parts are still visited and
        // tested by their own rectangles.
        var isInView = list.Clip.Overlaps(node.ScreenRect);
        if (isInView)
            DrawBox(list, node, fade, node == pressed);

        var clips = node.ClipsChildren;
        // Keeps parts off the border. ScreenRect is in pixels, so a border of 2 units at 3 pixels
        // per unit takes 6 from every side.
        if (clips)
            list.PushClip(Shrunk(node.ScreenRect, (node.Look.BorderWidth ?? 0) * node.PixelsPerUnit));
        foreach (var part in node.Parts)
            Draw(list, part, opacity, pressed);
        // Comes after the parts but before PopClip, so content lies over them and is cut by the
        // same clip.
        if (isInView && node.Look.Color is { } ink)
            node.DrawContent(list, ink * fade);
        if (clips)
            list.PopClip();
    }

    public static void FillRounded(this DrawList list, Rect area, float radius, in Matrix3x2 placement, Color color)
    {
        // Capped at half the shorter side so that the middle rectangle's height can't go negative:
        // 100 by 40 with radius 30 uses 20.
        radius = MathF.Min(radius, MathF.Min(area.Width, area.Height) / 2);
        list.Fill(area with { Y = area.Y + radius, Height = area.Height - 2 * radius }, placement, color);
        for (var step = 0; step < CornerSteps && radius > 0; step++)
        {
            // For a 100 by 40 area with radius 20, the points run from (50, 0) to (30, 20);
            // negated, they give the band at the opposite edge.
            Vector2 low = CornerPoint(area, radius, step), high = CornerPoint(area, radius, step + 1);
            FillBand(list, area.Center, low, high, placement, color);
            FillBand(list, area.Center, -low, -high, placement, color);
        }
    }

    /// <summary>A plain shape of four corners, given in the space of <paramref name="placement"/>.</summary>
    public static void FillQuad(this DrawList list, Vector2 a, Vector2 b, Vector2 c, Vector2 d, in Matrix3x2 placement, Color color) =>
        list.Quad(null, Corner(a, placement), Corner(b, placement), Corner(c, placement), Corner(d, placement), color);

    private static void DrawBox(DrawList list, Node node, Color fade, bool isPressed)
    {
        var (area, placement, radius) = (new Rect(Vector2.Zero, node.Bounds.Size), node.Placement, node.Look.Radius ?? 0);
        if (node.Look.Background is { } background)
            list.FillRounded(area, radius, placement, background * fade);
        if (node.Picture is { } picture)
            list.Quad(picture, area, new Rect(0, 0, 1, 1), placement, fade);
        // Lies over background and picture but under the border, as white at a fifth of the node's
        // opacity.
        if (isPressed)
            list.FillRounded(area, radius, placement, fade.WithAlpha(fade.A * PressedGlow));
        if (node.Look is { BorderWidth: > 0 and var width, BorderColor: { } border })
            DrawBorder(list, area, width, placement, border * fade);
    }

    private static void DrawBorder(DrawList list, Rect area, float width, in Matrix3x2 placement, Color color)
    {
        // The sides stop short of the top and bottom strips, or a translucent colour would blend
        // twice in the corners. Offsets assume an area that starts at zero.
        var side = new Rect(0, width, width, area.Height - 2 * width);
        list.Fill(area with { Height = width }, placement, color);
        list.Fill(area with { Y = area.Height - width, Height = width }, placement, color);
        list.Fill(side, placement, color);
        list.Fill(side with { X = area.Width - width }, placement, color);
    }

    /// <summary>A point on the top right corner's arc, from the middle of the area.</summary>
    private static Vector2 CornerPoint(Rect area, float radius, int step)
    {
        var (sin, cos) = MathF.SinCos(step * MathF.PI / 2 / CornerSteps);
        return area.Size / 2 + new Vector2(cos - 1, sin - 1) * radius;
    }

    /// <summary>Fills between two points and their mirror images across the upright through <paramref name="center"/>.</summary>
    private static void FillBand(DrawList list, Vector2 center, Vector2 low, Vector2 high, in Matrix3x2 placement, Color color) =>
        list.FillQuad(center + low, center + high, center + high with { X = -high.X }, center + low with { X = -low.X }, placement, color);

    private static Vertex Corner(Vector2 point, in Matrix3x2 placement) => new(Vector2.Transform(point, placement), Color.White);

    private static Rect Shrunk(Rect area, float by) => new Margins(by, by, by, by).Shrink(area);
}
