using Engine.Graphics;

namespace Engine.UI;

/// <summary>A plain sheet that is drawn, and takes touches, everywhere but over another image.</summary>
public class CutoutImage : Image
{
    /// <summary>The opening. Its sprite, opaque where the sheet should show, is drawn in the sheet's colour to round the corners.</summary>
    [Authored]
    public Image? Hole
    {
        get;
        set
        {
            field = value;

            // The hole only lends its shape; drawn by itself, its corners would show in its own colour.
            value?.Enabled = false;
        }
    }

    private Image? OpenHole => Hole.Exists() && Hole.Owner.IsActive ? Hole : null;

    public override bool TakesTouchAt(Vector2 screenPoint) => base.TakesTouchAt(screenPoint) && OpenHole?.Box.Contains(screenPoint) != true;

    public override void Draw(DrawList list, Box box, Color tint)
    {
        var color = Color * tint;
        var sheet = box.WorldRect;
        var gap = OpenHole?.Box.WorldRect.Intersect(sheet) ?? default;
        if (gap.IsEmpty)
        {
            list.Fill(sheet, Matrix3x2.Identity, color);
            return;
        }

        ReadOnlySpan<Rect> sides =
        [
            sheet with { Height = gap.Y - sheet.Y },
            sheet with { Y = gap.Max.Y, Height = sheet.Max.Y - gap.Max.Y },
            gap with { X = sheet.X, Width = gap.X - sheet.X },
            gap with { X = gap.Max.X, Width = sheet.Max.X - gap.Max.X },
        ];
        foreach (var side in sides)
            list.Fill(side, Matrix3x2.Identity, color);
        if (Hole!.Sprite is { } corners)
            Hole.Draw(list, corners, color);
    }
}
