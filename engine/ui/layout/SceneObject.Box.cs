using System.Runtime.CompilerServices;
using Engine.UI;

namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>The object's box, or null outside the UI.</summary>
    internal Box? OwnBox { get; private set; }

    private bool HasUIComponent => _components.Exists(static component => component is UI.Box or Element or Canvas);

    /// <summary>The object's rectangle in the UI. An object that had none now fills its parent.</summary>
    public Box Box()
    {
        if (OwnBox is null)
        {
            ImplyBoxes(isInUI: true);
            HangBoxes(keepsPosition: false);
        }

        return OwnBox!;
    }

    /// <summary>The first enabled component of a type or interface.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal T? GetEnabled<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && component.Enabled)
                return match;
        }

        return null;
    }

    /// <summary>Gives a box to every object of a UI tree that was authored without one, so that fields can refer to it.</summary>
    internal void ImplyBoxes() => ImplyBoxes(Parent?.OwnBox != null || (IsTemplate && HoldsLooseUI()));

    /// <summary>Works out the rectangles of a tree that was just built or moved.</summary>
    internal void SettleBoxes(bool keepsPosition = false)
    {
        ImplyBoxes();
        HangBoxes(keepsPosition);
    }

    /// <summary>Whether there is UI here that will need a canvas from outside.</summary>
    private bool HoldsLooseUI() => Get<Canvas>() is null && (HasUIComponent || _children.Exists(static child => child.HoldsLooseUI()));

    private void ImplyBoxes(bool isInUI)
    {
        OwnBox ??= Get<Box>();
        if (OwnBox is null && (isInUI || HasUIComponent))
            AddDormant(OwnBox = new Box());
        foreach (var child in _children)
            child.ImplyBoxes(OwnBox != null);
    }

    private void HangBoxes(bool keepsPosition)
    {
        OwnBox?.Hang(keepsPosition);
        foreach (var child in _children)
            child.HangBoxes(keepsPosition: false);
    }

    private void NoteChangeForLayout()
    {
        if (OwnBox is { IsReady: true })
            Get<Layout>()?.ContentChanged();
    }
}
