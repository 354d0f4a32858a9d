using System.Runtime.InteropServices;
using Engine.Graphics;

namespace Engine;

/// <summary>What the world's picture needs to know of an object, kept at hand because it asks thousands of them in every frame.</summary>
public sealed partial class SceneObject
{
    internal Renderer[] Renderers { get; private set; } = [];
    internal DrawGroup? DrawGroup { get; private set; }

    /// <summary>False only when no renderer has ever been on or below this object, so that the picture can pass it by.</summary>
    internal bool MayDraw { get; private set; }

    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(_children);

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
            node.MayDraw = true;
    }
}
