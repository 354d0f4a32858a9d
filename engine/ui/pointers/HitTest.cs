using Engine.Graphics;

namespace Engine.UI;

/// <summary>Answers what a touch would hit, for the delivery of touches and for tools that play the game.</summary>
public static class HitTest
{
    /// <summary>Where a box is tried along each axis, as fractions of its visible part; the middle first.</summary>
    private static readonly float[] _probes = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    private static readonly Vector2 _thumbRest = new(0.5f, 0.21f);

    /// <summary>The frontmost object that takes a touch at a point of the screen.</summary>
    public static SceneObject? At(Vector2 point)
    {
        Canvas.ForceLayout();
        for (var i = Canvas.OnScreen.Count - 1; i >= 0; i--)
        {
            if (Within(Canvas.OnScreen[i].Owner, point) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Finds a point at which a touch lands on an object, or on a part of it that is no control of its own.</summary>
    public static bool TryReach(SceneObject target, out Vector2 point)
    {
        Canvas.ForceLayout();
        point = default;
        var area = VisiblePart(target);
        if (!target.IsActive || area.IsEmpty)
            return false;

        foreach (var y in _probes)
        {
            foreach (var x in _probes)
            {
                point = area.Min + area.Size * new Vector2(x, y);
                if (Reaches(At(point), target))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Like <see cref="TryReach"/>, but low down where a thumb would rest, if it can, so that the middle stays in view.</summary>
    public static bool TryReachLow(SceneObject target, out Vector2 point)
    {
        if (!TryReach(target, out point))
            return false;

        var area = VisiblePart(target);
        var low = area.Min + area.Size * _thumbRest;
        if (Reaches(At(low), target))
            point = low;
        return true;
    }

    /// <summary>The controls that would answer a touch now.</summary>
    public static List<Control> ReachableControls() =>
    [
        .. Canvas.OnScreen
            .SelectMany(canvas => canvas.Owner.GetAllInChildren<Control>(includeInactive: false))
            .Distinct()
            .Where(control => EventDispatcher.Delivers(control.Owner) && control.Responds && TryReach(control.Owner, out _)),
    ];

    /// <summary>The nearest running handler at or above an object.</summary>
    internal static T? HandlerOf<T>(SceneObject? obj) where T : class
    {
        for (; obj != null; obj = obj.Parent)
        {
            if (obj.GetEnabled<T>() is { } handler)
                return handler;
        }

        return null;
    }

    private static Rect VisiblePart(SceneObject target)
    {
        var area = target.Box().WorldRect.Intersect(Display.Bounds);
        for (var above = target.Parent; above != null; above = above.Parent)
        {
            if (above.GetEnabled<Clip>() is { } clip)
                area = area.Intersect(clip.Box.WorldRect);
        }

        return area;
    }

    private static bool Reaches(SceneObject? hit, SceneObject target)
    {
        while (hit != null && hit != target && hit.GetEnabled<Control>() is null)
            hit = hit.Parent;
        return hit == target;
    }

    private static SceneObject? Within(SceneObject obj, Vector2 point)
    {
        if (!obj.IsSwitchedOn || obj.GetEnabled<Group>() is { TakesTouches: false })
            return null;

        var isClippedAway = obj.GetEnabled<Clip>() != null && !obj.Box().Contains(point);
        for (var i = obj.Children.Count - 1; i >= 0 && !isClippedAway; i--)
        {
            if (obj.Children[i].GetEnabled<Canvas>() is null && Within(obj.Children[i], point) is { } hit)
                return hit;
        }

        return TakesTouch(obj, point) ? obj : null;
    }

    private static bool TakesTouch(SceneObject obj, Vector2 point)
    {
        for (var i = 0; i < obj.Components.Count; i++)
        {
            var component = obj.Components[i];
            var takes = component.Enabled && component switch
            {
                ITouchTarget target => target.TakesTouchAt(point),
                IPointerHandler => obj.Box().Contains(point),
                _ => false,
            };
            if (takes)
                return true;
        }

        return false;
    }
}
