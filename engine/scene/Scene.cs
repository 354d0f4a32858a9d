namespace Engine;

/// <summary>All live objects, and the ways to make new ones.</summary>
public static class Scene
{
    internal static readonly List<SceneObject> RootList = [];
    internal static readonly HookList FixedStepHooks = new(Hook.FixedStep, 0);
    internal static readonly HookList FrameHooks = new(Hook.Frame, 1);
    internal static readonly HookList LateFrameHooks = new(Hook.LateFrame, 2);

    private static readonly Queue<Component> Unstarted = new();
    private static readonly Queue<SceneObject> Doomed = new();

    public static IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>A component that is always active, for routines that must outlive whoever starts them.</summary>
    public static Component SharedHost => field.Exists() ? field : field = Create("SharedRoutineHost").Add<RoutineHost>();

    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name);
        created.Attach(parent);
        created.SettleBoxes();
        created.RefreshActivity();
        return created;
    }

    /// <summary>Builds the template at a resource path straight into the scene.</summary>
    public static SceneObject Load(string path, SceneObject? parent = null) => Place(Content.Build(path), parent);

    /// <summary>Builds a template written in YAML straight into the scene.</summary>
    public static SceneObject LoadText(string yaml, SceneObject? parent = null) => Place(Content.BuildText(yaml), parent);

    /// <summary>
    /// Copies a template or a live object, with its local placement. The copy's creation and enable hooks run inside this call.
    /// </summary>
    public static SceneObject Instantiate(SceneObject source, SceneObject? parent = null) =>
        Place(new Copier().CopyTree(source), parent);

    /// <summary>Copies a template or a live object to a place in the world.</summary>
    public static SceneObject Instantiate(SceneObject source, Vector3 position, float rotation = 0f, SceneObject? parent = null) =>
        Place(new Copier().CopyTree(source), parent, (position, rotation));

    /// <summary>Copies the component's object and gives the component's counterpart on the copy.</summary>
    public static T Instantiate<T>(T source, SceneObject? parent = null) where T : Component => Instantiate(source, parent, null);

    /// <inheritdoc cref="Instantiate{T}(T, SceneObject?)"/>
    public static T Instantiate<T>(T source, Vector3 position, float rotation = 0f, SceneObject? parent = null) where T : Component =>
        Instantiate(source, parent, (position, rotation));

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var matches = new List<T>();
        foreach (var root in RootList)
        {
            if (includeInactive || root.IsActive)
                root.CollectInChildren(matches, includeInactive);
        }

        return matches;
    }

    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        RootList.Where(root => includeInactive || root.IsActive)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(match => match is not null);

    /// <summary>The first active object with the tag.</summary>
    public static SceneObject? FindTagged(string tag) => FindTagged(RootList, tag);

    public static IEnumerable<SceneObject> AllObjects() => RootList.SelectMany(root => root.SelfAndDescendants());

    /// <summary>
    /// Takes the scene and the templates apart, running no hook, so that what static fields hold keeps little else alive.
    /// </summary>
    public static void Discard()
    {
        RootList.Concat(Content.Templates).SelectMany(root => root.SelfAndDescendants()).ToList()
            .ForEach(discarded => discarded.Unlink());
        RootList.Clear();
    }

    internal static void Enlist(Component component)
    {
        if (!component.IsStarted)
            Unstarted.Enqueue(component);
        FixedStepHooks.Add(component);
        FrameHooks.Add(component);
        LateFrameHooks.Add(component);
    }

    internal static void Delist(Component component)
    {
        FixedStepHooks.Remove(component);
        FrameHooks.Remove(component);
        LateFrameHooks.Remove(component);
    }

    internal static void Doom(SceneObject doomed) => Doomed.Enqueue(doomed);

    internal static void StartNewcomers()
    {
        while (Unstarted.TryDequeue(out var component))
            component.StartIfDue();
    }

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
    }

    /// <summary>Calls an application hook on every created component of an active object.</summary>
    internal static void Broadcast(Hook hook, bool argument = false)
    {
        foreach (var component in FindAll<Component>())
        {
            if (component.IsCreated && !component.IsDestroyed)
                component.Call(hook, argument);
        }
    }

    private static T Instantiate<T>(T source, SceneObject? parent, (Vector3, float)? placement) where T : Component
    {
        var copier = new Copier();
        Place(copier.CopyTree(source.Owner), parent, placement);
        return (T)copier.CounterpartOf(source);
    }

    private static SceneObject Place(SceneObject tree, SceneObject? parent, (Vector3 Position, float Rotation)? placement = null)
    {
        tree.Attach(parent);
        tree.SettleBoxes();
        if (placement is { } where)
            (tree.Position, tree.Rotation) = where;
        tree.RefreshActivity();
        return tree;
    }

    private static SceneObject? FindTagged(IReadOnlyList<SceneObject> candidates, string tag)
    {
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (candidate.IsActive && (candidate.Tag == tag ? candidate : FindTagged(candidate.Children, tag)) is { } match)
                return match;
        }

        return null;
    }

    private sealed class RoutineHost : Component;
}
