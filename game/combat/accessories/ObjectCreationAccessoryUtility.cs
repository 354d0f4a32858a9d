namespace Velmora.Core.Gameplay.Accessories;

/// <summary>The base of an attached accessory that makes something at an interval, the first time at once.</summary>
public class ObjectCreationAccessoryUtility : Component
{
    /// <summary>Seconds.</summary>
    [Authored] private float _spawnInterval = 1f;

    /// <summary>What a subclass makes.</summary>
    [Authored] protected SceneObject? TrapPrefab { get; private set; }

    protected Vector2 SpawnPosition { get; private set; }

    protected virtual void SpawnObject()
    {
    }

    protected virtual Vector2 GetPosition() => Vector2.Zero;

    protected override void OnEnabled()
    {
        SpawnPosition = GetPosition();
        Repeat(_spawnInterval, SpawnObject);
    }

    protected override void OnDisabled() => StopAllRoutines();
}
