/*
 * Paints a UI tree by recursion: Draw handles one object's components, then DrawChildren calls
 * Draw for each child that qualifies. Tint is passed down by value, so a change reaches only the
 * subtree. View and clip belong to the shared DrawList, so each call must put back what it
 * changed.
 */
using Engine.Graphics;

namespace Engine.UI;

/// <summary>Draws a UI tree, parents before children and siblings in order.</summary>
internal static class CanvasPainter
{
    /// <summary>How far, in pixels, a list item's decorations may reach beyond its box before culling would cut them off.</summary>
    private const float Overhang = 120f;

    public static void Draw(DrawList list, SceneObject obj, Color tint)
    {
        var box = obj.Box();
        // Returning here skips the children too, even those reaching past the overhang.
        if (box.IsPlacedByLayout && IsOutOfSight(list, box))
            return;

        if (obj.GetEnabled<Group>() is { } group)
            tint *= group.Color.WithAlpha(Maths.Saturate(group.Alpha));
        // Tints multiply on the way down, so nothing below could become visible again.
        if (tint.A <= 0)
            return;

        var view = list.View;
        var control = obj.GetEnabled<Control>();
        if (control != null)
            list.View = control.PressPlacement * view;

        var inner = control is null ? tint : tint * control.Tint;
        // The replacement sprite goes without the control's own tint, though the children still
        // get it.
        if (control?.SpriteInPlace is { } sprite && obj.GetEnabled<Image>() is { } image)
            image.Draw(list, sprite, image.Color * tint);
        else
            DrawComponents(list, box, inner);

        DrawChildren(list, box, inner);
        list.View = view;
    }

    private static bool IsOutOfSight(DrawList list, Box box)
    {
        var onScreen = box.WorldRect.Transform(list.View);
        // Grows the box by 120 on each side: a width of 200 is tested as 440.
        return !list.Clip.Overlaps(Rect.Around(onScreen.Center, onScreen.Size + new Vector2(2 * Overhang)));
    }

    private static void DrawComponents(DrawList list, Box box, Color tint)
    {
        var components = box.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].Enabled)
                continue;
            if (components[i] is ICanvasDrawable drawable)
                drawable.Draw(list, box, tint);
            else if (components[i] is Renderer { DrawsChildren: false } renderer && box.Get<ICanvasDrawable>() is null)
                renderer.DrawGuarded(list);
        }
    }

    private static void DrawChildren(DrawList list, Box box, Color tint)
    {
        // Pushed after the object's own components are drawn, so only its children are cut.
        var clips = box.Owner.GetEnabled<Clip>() != null;
        if (clips)
            list.PushClip(box.WorldRect);

        foreach (var child in box.Owner.ChildSpan)
        {
            // A canvas inside another is drawn in its own turn.
            if (child.IsSwitchedOn && !(child.MayDraw && child.GetEnabled<Canvas>() is { IsWorld: false }))
                Draw(list, child, tint);
        }

        if (clips)
            list.PopClip();
    }
}
