using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>Finds the running renderers that can be seen, sorts them and draws them.</summary>
internal static class WorldPass
{
    /// <summary>The entries of the world, followed by those of each draw group that is being drawn.</summary>
    private static readonly List<DrawEntry> Entries = [];

    /// <summary>What each entry stands for: a renderer, or the object of a draw group.</summary>
    private static readonly List<(Renderer? Renderer, SceneObject? Group)> Found = [];

    public static void Draw(DrawList list)
    {
        Entries.Clear();
        Found.Clear();
        var visible = list.VisibleArea;
        for (var i = 0; i < Scene.Roots.Count; i++)
            Collect(Scene.Roots[i], visible);
        DrawFrom(0, list, visible);
    }

    private static void DrawFrom(int first, DrawList list, Rect visible)
    {
        var end = Entries.Count;
        DrawOrder.Sort(CollectionsMarshal.AsSpan(Entries)[first..]);
        for (var i = first; i < end; i++)
        {
            var (renderer, group) = Found[Entries[i].Index];
            if (group is null)
            {
                renderer!.DrawGuarded(list);
                continue;
            }

            CollectContents(group, visible);
            DrawFrom(end, list, visible);
        }

        Entries.RemoveRange(first, end - first);
    }

    private static void Collect(SceneObject owner, Rect visible)
    {
        if (!owner.IsActive || !owner.MayDraw)
            return;

        if (owner.DrawGroup is { IsRunning: true } group)
            Add(group, (null, owner));
        else
            CollectContents(owner, visible);
    }

    private static void CollectContents(SceneObject owner, Rect visible)
    {
        foreach (var renderer in owner.Renderers)
        {
            if (renderer.IsRunning && renderer.Touches(visible))
                Add(renderer, (renderer, null));
            if (renderer.DrawsChildren)
                return;
        }

        foreach (var child in owner.DrawnChildren)
            Collect(child, visible);
    }

    private static void Add(SortedComponent component, (Renderer?, SceneObject?) found)
    {
        Entries.Add(DrawEntry.For(component, Found.Count));
        Found.Add(found);
    }
}
