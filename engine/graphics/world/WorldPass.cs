using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>Finds the running renderers that can be seen, sorts them and draws them.</summary>
internal static class WorldPass
{
    /// <summary>The entries of the world, followed by those of each draw group that is being drawn.</summary>
    private static readonly List<DrawEntry> Entries = [];

    private static readonly List<SortedComponent> Found = [];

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
            var component = Found[Entries[i].Index];
            if (component is Renderer renderer)
            {
                renderer.DrawGuarded(list);
                continue;
            }

            CollectContents(component.Owner, visible);
            DrawFrom(end, list, visible);
        }

        Entries.RemoveRange(first, end - first);
    }

    private static void Collect(SceneObject owner, Rect visible)
    {
        if (!owner.IsActive || !owner.MayDraw)
            return;

        if (owner.DrawGroup is { IsRunning: true } group)
            Add(group);
        else
            CollectContents(owner, visible);
    }

    private static void CollectContents(SceneObject owner, Rect visible)
    {
        foreach (var renderer in owner.Renderers)
        {
            if (renderer.IsRunning && renderer.Touches(visible))
                Add(renderer);
            if (renderer.DrawsChildren)
                return;
        }

        foreach (var child in owner.ChildSpan)
            Collect(child, visible);
    }

    private static void Add(SortedComponent component)
    {
        Entries.Add(DrawEntry.For(component, Found.Count));
        Found.Add(component);
    }
}
