namespace Engine;

/// <summary>Reads <see cref="ContentNode"/>s into the program's own types.</summary>
public static class NodeReading
{
    /// <summary>Reads the node as any type that an authored member could have.</summary>
    public static T As<T>(this ContentNode node) => (T)node.As(typeof(T))!;

    /// <inheritdoc cref="As{T}"/>
    public static object? As(this ContentNode node, Type type) => Content.Loading(() => new ValueReader(null).Read(node, type));
}
