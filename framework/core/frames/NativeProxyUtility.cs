namespace Halvex.Native;

/// <summary>Keeps the components that receive the callbacks of platform plugins, which address them by name.</summary>
public static class NativeProxyUtility
{
    public const string NativeProxyParentName = "NativeProxyParent";

    private static readonly Dictionary<(Type Type, string Name), Component> Proxies = [];

    public static SceneObject NativeProxyParent => field.Exists() ? field : field = Scene.Create(NativeProxyParentName);

    public static T GetOrAddNativeProxy<T>(string name, IEnumerable<Type>? additionalComponents = null) where T : Component, new() =>
        GetOrAddNativeProxy<T>(name, null, additionalComponents);

    /// <param name="initializer">Gets the new receiver and all components of its object, before any of their hooks has run.</param>
    public static T GetOrAddNativeProxy<T>(
        string name, Action<T, IReadOnlyList<Component>>? initializer, IEnumerable<Type>? additionalComponents)
        where T : Component, new()
    {
        if (GetNativeProxy<T>(name) is { IsDestroyed: false } existing)
            return existing;

        var owner = Scene.Create(name, NativeProxyParent);
        owner.SetActive(false);
        var proxy = owner.Add<T>();
        foreach (var type in additionalComponents ?? [])
            owner.Add((Component)ReflectionUtility.CreateInstance(type)!);

        Proxies[(typeof(T), name)] = proxy;
        initializer?.Invoke(proxy, owner.Components);
        owner.SetActive(true);
        return proxy;
    }

    public static T? GetNativeProxy<T>(string name) where T : Component => (T?)Proxies.GetValueOrDefault((typeof(T), name));

    /// <summary>Forgets a receiver and destroys its object; false when there was no live one.</summary>
    public static bool RemoveNativeProxy<T>(string name) where T : Component
    {
        if (!Proxies.Remove((typeof(T), name), out var proxy) || !proxy.Exists())
            return false;

        proxy.Owner.Destroy();
        return true;
    }
}
