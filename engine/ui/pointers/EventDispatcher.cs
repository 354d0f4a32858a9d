namespace Engine.UI;

/// <summary>
/// The switch for the delivery of touches to the UI. They are delivered from the start; once a dispatcher has been created, only
/// while one is running.
/// </summary>
public sealed class EventDispatcher : Component
{
    private static readonly List<EventDispatcher> _running = [];
    private static bool _wasCreated;

    public static bool IsDelivering => !_wasCreated || _running.Count > 0;

    /// <summary>Whether touches that hit an object, or nothing, are delivered now.</summary>
    internal static bool Delivers(SceneObject? hit) => IsDelivering || hit?.GetInParents<Canvas>() is { IgnoresDispatcher: true };

    protected override void OnEnabled()
    {
        _wasCreated = true;
        _running.Add(this);
    }

    protected override void OnDisabled() => _running.Remove(this);
}
