namespace Halvex;

/// <summary>A pool of components that all sit on one object of its own.</summary>
public sealed class ComponentObjectPool<T> : BaseObjectPool<T> where T : Component, new()
{
    public SceneObject Root { get; } = Scene.Create($"{typeof(ComponentObjectPool<T>)}Root");

    protected override T CreateElement() => Root.Add<T>();

    protected override void DestroyElement(T element) => element.RemoveFromOwner();
}
