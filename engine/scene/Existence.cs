using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Tells a usable reference from a missing or destroyed one.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    /// <summary>For a reference held as an interface: true when it is a destroyed object or component.</summary>
    public static bool IsGone(object? reference) => reference is SceneObject { IsDestroyed: true } or Component { IsDestroyed: true };
}
