using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>The hooks of a <see cref="Component"/>, each named like its method without the "On".</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Created = 1 << 0,
    Enabled = 1 << 1,
    Started = 1 << 2,
    FixedStep = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    Disabled = 1 << 6,
    Destroyed = 1 << 7,
    AppPaused = 1 << 8,
    AppFocused = 1 << 9,
    AppQuit = 1 << 10,
}

/// <summary>Finds out, once per type, which repeating hooks it overrides, so that the others cost nothing per frame.</summary>
internal static class HookSet
{
    private static readonly ConcurrentDictionary<Type, Hook> Known = new();

    public static Hook Of(Type type) => Known.GetOrAdd(type, Inspect);

    private static Hook Inspect(Type type) =>
        IfOverridden(type, Hook.FixedStep, "OnFixedStep")
        | IfOverridden(type, Hook.Frame, "OnFrame")
        | IfOverridden(type, Hook.LateFrame, "OnLateFrame");

    private static Hook IfOverridden(Type type, Hook hook, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Component) ? Hook.None : hook;
}
