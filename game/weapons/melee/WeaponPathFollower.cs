namespace Velmora.Core.Weapons;

/// <summary>Moves the blade of a melee weapon along its swing.</summary>
public sealed class WeaponPathFollower : Component
{
    /// <summary>The swing. Its object is scaled, so the blade must not be below it.</summary>
    [Authored, Required] private BezierPath _path = null!;

    [Authored] private PathEnd _endOfPathInstruction = PathEnd.Stop;

    /// <summary>The child that is moved.</summary>
    [Authored, Required] private SceneObject _weapon = null!;

    private float _distanceTravelled;
    private float _speed;
    private bool _isAtEnd;

    /// <summary>Raised with true when a swing starts, and with false on every frame at the end of the path.</summary>
    public event Action<bool>? OnWeaponMove;

    public void SetPathSize(float size)
    {
        size = MathF.Max(size, 1f);
        EngineLog.Info($"[SetPathSize] size = {size}");
        _path.Owner.LocalScale = new Vector3(size, size, 0f);
    }

    /// <summary>Starts a swing; one that is under way simply goes on.</summary>
    public void Swing(float speed)
    {
        // A swing that the last frame finished starts again, though the path was just stretched beyond it; so does one that a path
        // shrunk for a nearer target has already passed.
        if (_isAtEnd || (_distanceTravelled > 0f && _distanceTravelled >= _path.Length))
            _distanceTravelled = 0f;

        _isAtEnd = false;
        _speed = speed;
        OnWeaponMove?.Invoke(true);
    }

    protected override void OnEnabled() => PlaceAt(0f);

    protected override void OnFrame()
    {
        _distanceTravelled += _speed * Clock.Delta;
        PlaceAt(_distanceTravelled);
        _isAtEnd = _distanceTravelled >= _path.Length;
        if (_isAtEnd)
            OnWeaponMove?.Invoke(false);
    }

    private void PlaceAt(float distance) => _weapon.Position2D = _path.PointAt(distance, _endOfPathInstruction);
}
