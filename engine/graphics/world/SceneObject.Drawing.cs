using System.Runtime.InteropServices;
using Engine.Graphics;

namespace Engine;

/// <summary>What the world's picture needs to know of an object, kept at hand because it asks thousands of them in every frame.</summary>
public sealed partial class SceneObject
{
    private const int Outdated = -1;

    private SceneObject[] _drawnChildren = [];
    private int _drawnCount;
    private int _drawnVersion = Outdated;

    internal Renderer[] Renderers { get; private set; } = [];
    internal DrawGroup? DrawGroup { get; private set; }

    /// <summary>False only when no renderer has ever been on or below this object, so that the picture can pass it by.</summary>
    internal bool MayDraw { get; private set; }

    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(_children);

    /// <summary>The children that are switched on and may draw. Most are not, and looking at each would cost a trip to memory.</summary>
    internal ReadOnlySpan<SceneObject> DrawnChildren
    {
        get
        {
            if (_drawnVersion != StructureVersion)
                ListDrawnChildren();
            return new ReadOnlySpan<SceneObject>(_drawnChildren, 0, _drawnCount);
        }
    }

    private void ListDrawnChildren()
    {
        if (_drawnChildren.Length < _children.Count)
            _drawnChildren = new SceneObject[_children.Capacity];
        Array.Clear(_drawnChildren);
        (_drawnCount, _drawnVersion) = (0, StructureVersion);
        foreach (var child in _children)
        {
            if (child is { IsSwitchedOn: true, MayDraw: true })
                _drawnChildren[_drawnCount++] = child;
        }
    }

    private void NoteChangeForDrawing(Component addedOrRemoved)
    {
        if (addedOrRemoved is DrawGroup)
            DrawGroup = Get<DrawGroup>();
        if (addedOrRemoved is not Renderer)
            return;
        Renderers = [.. _components.OfType<Renderer>()];
        NoteRendererWithin();
    }

    private void NoteRendererWithin()
    {
        for (var node = this; node is { MayDraw: false }; node = node.Parent)
        {
            node.MayDraw = true;
            node.Parent?._drawnVersion = Outdated;
        }
    }
}
