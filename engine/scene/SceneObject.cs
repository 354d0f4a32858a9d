namespace Engine;

/// <summary>A named node of the scene that carries components. Its placement and look-ups are in the sibling files.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    internal SceneObject(string name, bool isTemplate = false)
    {
        Name = name;
        IsTemplate = isTemplate;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Layer Layer { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Part of a template: outside the scene, never active, and only there to be copied.</summary>
    public bool IsTemplate { get; }

    /// <summary>The object's own switch, whatever its ancestors' say.</summary>
    public bool IsSwitchedOn { get; internal set; } = true;

    /// <summary>Switched on together with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Will be destroyed at the end of this frame.</summary>
    public bool IsDoomed { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Rises whenever a child is added, removed, reordered, doomed, or switched on or off, or a component comes or goes.</summary>
    public int StructureVersion { get; private set; }

    /// <summary>Rises whenever the <see cref="StructureVersion"/> of this object or of any descendant does.</summary>
    public int TreeVersion { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the siblings; later ones are drawn over earlier ones in the UI.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Parent?.NoteStructureChange();
        }
    }

    private List<SceneObject> Siblings => Parent?._children ?? Scene.RootList;

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Switches the object; the creation, enable and disable hooks this causes run before the call returns.</summary>
    public void SetActive(bool isActive)
    {
        if (IsSwitchedOn == isActive || IsDestroyed)
            return;
        IsSwitchedOn = isActive;
        Parent?.NoteStructureChange();
        RefreshActivity();
    }

    /// <param name="parent">The new parent, or null for the top of the scene.</param>
    /// <param name="keepWorld">Keeps the placement in the world; otherwise the local values are kept.</param>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsWithin(this) || parent.IsDestroyed || parent.IsTemplate != IsTemplate))
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{parent.Path}'.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Attach(parent);
        if (keepWorld)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        SettleBoxes(keepWorld);
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component is UI.Box && OwnBox is T implied)
            return implied;
        AddDormant(component);
        if (component is UI.Box or UI.Element)
            Box();
        component.CreateIfDue();
        component.RefreshRunning();
        return component;
    }

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed || IsDestroyed || IsTemplate)
            return;
        IsDoomed = true;
        Parent?.NoteStructureChange();
        Scene.Doom(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in _children)
            child.Destroy();
    }

    public void DestroyNow()
    {
        if (IsDestroyed || IsTemplate)
            return;
        SetActive(false);
        var components = GetAllInChildren<Component>(includeInactive: true);
        MarkDestroyed();

        // A disable hook may have switched it on again.
        RefreshActivity();
        foreach (var component in components)
            component.FinishDestruction();
        Detach();
    }

    public override string ToString() => Name;

    /// <summary>Joins the hierarchy without running any hook, for a tree that is still being built.</summary>
    internal void Attach(SceneObject? parent)
    {
        Parent = parent;
        if (parent is not null || !IsTemplate)
            Siblings.Add(this);
        if (MayDraw)
            parent?.NoteRendererWithin();
        parent?.NoteStructureChange();
        InvalidatePlacement();
    }

    internal void AddDormant(Component component)
    {
        component.Owner = this;
        _components.Add(component);
        NoteChangeForDrawing(component);
        NoteStructureChange();
    }

    internal void Remove(Component component)
    {
        _components.Remove(component);
        NoteChangeForDrawing(component);
        NoteStructureChange();
    }

    internal void Unlink()
    {
        _children.Clear();
        _components.Clear();
        (Parent, OwnBox, DrawGroup, Renderers) = (null, null, null, []);
        (_drawnChildren, _drawnCount) = ([], 0);
    }

    internal void RefreshActivity()
    {
        // Every flag is right before the first hook runs, as hooks look at, and switch, their neighbours.
        var affected = ListPool<Component>.Take();
        Propagate(Parent?.IsActive ?? !IsTemplate, affected);
        foreach (var component in affected)
            component.CreateIfDue();
        foreach (var component in affected)
            component.RefreshRunning();
        ListPool<Component>.Return(affected);
    }

    private void Propagate(bool isParentActive, List<Component> affected)
    {
        var isActive = isParentActive && IsSwitchedOn && !IsDestroyed;
        if (isActive == IsActive)
            return;
        IsActive = isActive;
        foreach (var component in _components)
        {
            if (!isActive)
                component.StopAllRoutines();
            affected.Add(component);
        }

        foreach (var child in _children)
            child.Propagate(isActive, affected);
    }

    private void Detach()
    {
        Siblings.Remove(this);
        Parent?.NoteStructureChange();
        Parent = null;
    }

    private void NoteStructureChange()
    {
        StructureVersion++;
        NoteChangeForLayout();
        for (var node = this; node is not null; node = node.Parent)
            node.TreeVersion++;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in _children)
            child.MarkDestroyed();
    }
}
