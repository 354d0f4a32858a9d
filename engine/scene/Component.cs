namespace Engine;

/// <summary>One concern of a <see cref="SceneObject"/>. Subclasses override the hooks they need.</summary>
public abstract class Component
{
    private bool _isEnabled = true;
    private bool _isDestroyed;
    private List<Routine>? _routines;

    protected Component() => Hooks = HookSet.Of(GetType());

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>Where the component was authored; empty for one added by code.</summary>
    public ContentLocation Source { get; internal set; }

    [Authored]
    public bool Enabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => _isDestroyed || Owner is { IsDestroyed: true };

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    /// <summary>What follows the '#' of its key in a template.</summary>
    internal string? AuthoredLabel { get; set; }

    internal Hook Hooks { get; }
    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; private set; }

    /// <summary>Its index in each <see cref="HookList"/> it is in.</summary>
    internal HookList.Slots Slots;

    public void SetActive(bool isActive) => Owner.SetActive(isActive);

    public T? Get<T>() where T : class => Owner.Get<T>();

    public T Require<T>() where T : class => Owner.Require<T>();

    public T? GetInParents<T>() where T : class => Owner.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Owner.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class => Owner.GetAllInChildren<T>(includeInactive);

    /// <summary>Runs the steps up to their first wait now and the rest over later frames. On an inactive object nothing runs.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        if (!Owner.IsActive || IsDestroyed)
            return Routine.Finished;
        var routine = new Routine(steps, this);
        (_routines ??= []).Add(routine);
        routine.Start();
        return routine;
    }

    /// <summary>Calls the action now and then every <paramref name="interval"/> seconds of game time.</summary>
    public Routine Repeat(float interval, Action action) => Run(Repeating(interval, action));

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
            last.Stop();
    }

    /// <summary>Takes this component, and not its object, out of the scene at once.</summary>
    public void RemoveFromOwner()
    {
        Enabled = false;
        StopAllRoutines();
        FinishDestruction();
        Owner.Remove(this);
    }

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    /// <summary>Once, inside the call that first makes its object active, whether or not the component is enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before its first frame or fixed step.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After this frame's routines, tweens and animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnAppPaused(bool isPaused) { }

    protected virtual void OnAppFocused(bool hasFocus) { }

    protected virtual void OnAppQuit() { }

    /// <summary>Lets a fresh copy take over state that is not authored.</summary>
    internal virtual void CopyStateFrom(Component original) { }

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    internal void CreateIfDue()
    {
        if (IsCreated || !Owner.IsActive || IsDestroyed)
            return;
        IsCreated = true;
        Call(Hook.Created);
    }

    internal void RefreshRunning()
    {
        var shouldRun = IsCreated && _isEnabled && Owner.IsActive && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            Scene.Enlist(this);
        else
            Scene.Delist(this);
        Call(shouldRun ? Hook.Enabled : Hook.Disabled);
    }

    internal void StartIfDue()
    {
        if (IsStarted || !IsRunning)
            return;
        IsStarted = true;
        Call(Hook.Started);
    }

    internal void FinishDestruction()
    {
        if (_isDestroyed)
            return;
        _isDestroyed = true;
        if (IsCreated)
            Call(Hook.Destroyed);
    }

    internal void Call(Hook hook, bool argument = false)
    {
        try
        {
            switch (hook)
            {
                case Hook.Frame: OnFrame(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Started: OnStarted(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.AppPaused: OnAppPaused(argument); break;
                case Hook.AppFocused: OnAppFocused(argument); break;
                case Hook.AppQuit: OnAppQuit(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    private static IEnumerator<Wait> Repeating(float interval, Action action)
    {
        while (true)
        {
            action();
            yield return Wait.Seconds(interval);
        }
    }
}
