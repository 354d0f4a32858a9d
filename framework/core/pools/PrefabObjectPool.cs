/*
 * Pools copies of a template scene object on top of the base class's bookkeeping, which decides
 * when the hooks here run. The constructors settle the template, passed in or loaded from a
 * resource path, but make no clones; Get and Populate make them through CreateElement. The generic
 * variant pools the same scene objects and converts to or from a component only at its edges: in
 * the callbacks, Get and Release.
 */
namespace Halvex;

/// <summary>A pool of clones of one template.</summary>
public class PrefabObjectPool : BaseObjectPool<SceneObject>
{
    private readonly SceneObject _template;
    private readonly SceneObject? _parent;
    private readonly bool _applyScale;
    private readonly PoolCallbacks<SceneObject>? _callbacks;

    /// <param name="applyPrefabScale">Gives a clone the template's local scale instead of keeping its size in the world.</param>
    public PrefabObjectPool(SceneObject? template, SceneObject? parent, bool applyPrefabScale, PoolCallbacks<SceneObject>? callbacks = null)
        : this(template, parent, applyPrefabScale, callbacks, loaded: false)
    {
    }

    public PrefabObjectPool(string resourcePath, SceneObject? parent, bool applyPrefabScale, PoolCallbacks<SceneObject>? callbacks = null)
        : this(LoadTemplate(resourcePath), parent, applyPrefabScale, callbacks, loaded: true)
    {
    }

    /// <param name="loaded">The template came from a resource path, whose absence <see cref="LoadTemplate"/> has reported.</param>
    private protected PrefabObjectPool(
        SceneObject? template, SceneObject? parent, bool applyPrefabScale, PoolCallbacks<SceneObject>? callbacks, bool loaded)
    {
        if (template is null && !loaded)
            Exceptions.Throw(new ArgumentException("PrefabObjectPool requires prefab that is not a null reference."));
        (_template, _parent, _applyScale, _callbacks) = (template!, parent, applyPrefabScale, callbacks);
    }

    protected static SceneObject? LoadTemplate(string path)
    {
        var template = Content.TryLoad<SceneObject>(path);
        if (template is null)
            Exceptions.Throw(new ArgumentException($"Resource Load Exception. The resource under {path} can't be found!"));
        return template;
    }

    protected override SceneObject CreateElement()
    {
        var clone = Scene.Instantiate(_template, Vector3.Zero);
        clone.SetParent(_parent);
        // Must follow SetParent, which keeps the world size by altering the local scale. Under a
        // parent scaled by 2, a template of scale 1 would be left at 0.5; copying its value makes
        // it 1 again.
        if (_applyScale)
            clone.LocalScale = _template.LocalScale;
        // Comes last so that the owner sees the clone parented and scaled; Count does not include
        // it yet.
        _callbacks?.ObjectCreated?.Invoke(clone);
        return clone;
    }

    protected override void DestroyElement(SceneObject element)
    {
        _callbacks?.WillDestroyObject?.Invoke(element);
        element.Destroy();
    }

    protected override void OnObjectTaken(SceneObject element) => _callbacks?.ObjectTaken?.Invoke(element);

    /// <summary>
    /// Also runs for a clone that will not be kept: with MaximumInactiveElements at 2 and 2
    /// inactive, a release fires ObjectReturned, then WillDestroyObject.
    /// </summary>
    protected override void OnObjectReturned(SceneObject element) => _callbacks?.ObjectReturned?.Invoke(element);
}

/// <summary>A pool of clones that hands out the <typeparamref name="T"/> on each.</summary>
public sealed class PrefabObjectPool<T> : PrefabObjectPool where T : Component
{
    public PrefabObjectPool(SceneObject? template, SceneObject? parent, bool applyPrefabScale, PoolCallbacks<T>? callbacks = null)
        : this(template, parent, applyPrefabScale, callbacks, loaded: false)
    {
    }

    public PrefabObjectPool(T? template, SceneObject? parent, bool applyPrefabScale, PoolCallbacks<T>? callbacks = null)
        : this(template?.Owner, parent, applyPrefabScale, callbacks, loaded: false)
    {
    }

    public PrefabObjectPool(string resourcePath, SceneObject? parent, bool applyPrefabScale, PoolCallbacks<T>? callbacks = null)
        : this(LoadTemplate(resourcePath), parent, applyPrefabScale, callbacks, loaded: true)
    {
    }

    private PrefabObjectPool(SceneObject? template, SceneObject? parent, bool applyPrefabScale, PoolCallbacks<T>? callbacks, bool loaded)
        : base(template, parent, applyPrefabScale, callbacks?.Through<SceneObject>(clone => clone.Get<T>()!), loaded)
    {
        // The base constructor has already dealt with a null template, so only one that is present
        // is checked for the component.
        if (template is not null && template.Get<T>() is null)
        {
            Exceptions.Throw(new ArgumentException(
                $"PrefabObjectPool<{typeof(T).Name}> requires component of {typeof(T).Name} type attached to prefab. Validate "));
        }
    }

    /// <summary>
    /// Hides the base method: called through a PrefabObjectPool reference, Get returns the
    /// SceneObject instead.
    /// </summary>
    public new T Get() => base.Get().Require<T>();

    public void Release(T component) => Release(component.Owner);
}
