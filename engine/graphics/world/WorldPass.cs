using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>Finds the running renderers that can be seen, sorts them and draws them.</summary>
internal static class WorldPass
{
    /// <summary>The entries of the world, followed by those of each sorting group that is being drawn.</summary>
    private static readonly List<Entry> Entries = [];

    public static void Draw(DrawList list)
    {
        Entries.Clear();
        var visible = list.VisibleArea;
        for (var i = 0; i < Scene.Roots.Count; i++)
            Collect(Scene.Roots[i], visible);
        DrawFrom(0, list, visible);
    }

    private static void DrawFrom(int first, DrawList list, Rect visible)
    {
        var end = Entries.Count;
        CollectionsMarshal.AsSpan(Entries)[first..].Sort();
        for (var i = first; i < end; i++)
        {
            if (Entries[i].Component is Renderer renderer)
            {
                renderer.DrawGuarded(list);
                continue;
            }

            CollectContents(Entries[i].Component.Owner, visible);
            DrawFrom(end, list, visible);
        }

        Entries.RemoveRange(first, end - first);
    }

    private static void Collect(SceneObject owner, Rect visible)
    {
        if (!owner.IsActive)
            return;

        if (owner.Get<SortingGroup>() is { IsRunning: true } group)
            Add(group);
        else
            CollectContents(owner, visible);
    }

    private static void CollectContents(SceneObject owner, Rect visible)
    {
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is not Renderer renderer)
                continue;
            if (renderer.IsRunning && renderer.Touches(visible))
                Add(renderer);
            if (renderer.DrawsChildren)
                return;
        }

        for (var i = 0; i < owner.Children.Count; i++)
            Collect(owner.Children[i], visible);
    }

    private static void Add(SortedComponent component) =>
        Entries.Add(new Entry(component, ((long)component.Layer << 32) + component.Order, component.Position.Z, Entries.Count));

    /// <summary>A component with its sorting keys; what compares lower is drawn first.</summary>
    private readonly record struct Entry(SortedComponent Component, long Rank, float Depth, int Sequence) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : !Depth.Equals(other.Depth) ? other.Depth.CompareTo(Depth)
            : Sequence - other.Sequence;
    }
}
