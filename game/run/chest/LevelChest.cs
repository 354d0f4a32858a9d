namespace Velmora.Core.LevelChest;

/// <summary>A chest that opens while the player stands by it, and slowly locks again while they are away.</summary>
public sealed class LevelChest : Component, ITriggerZone
{
    /// <summary>Seconds by the chest that fill the bar.</summary>
    [Authored] private float _chestTimeToOpen = 10f;

    /// <summary>Seconds away in which a full bar drains.</summary>
    [Authored] private float _chestTimeToClose = 14f;

    [Authored, Required] private RadialProgressBar _radialProgressBar = null!;

    private float _currentChestTimer;
    private bool _playerInZone;
    private bool _chestOpened;

    public static event Action? OnChestOpen;

    public void OnEnter(Entity entity)
    {
        if (entity is PlayerEntity)
            _playerInZone = true;
    }

    public void OnExit(Entity entity)
    {
        if (entity is PlayerEntity)
            _playerInZone = false;
    }

    public void OnStay(Entity entity)
    {
        if (entity is not PlayerEntity || _chestOpened)
            return;

        Advance(Clock.FixedDelta);
        if (_currentChestTimer >= _chestTimeToOpen)
            Open();
    }

    protected override void OnFixedStep()
    {
        if (!_playerInZone && !_chestOpened && _currentChestTimer > 0f)
            Advance(-_chestTimeToOpen / _chestTimeToClose * Clock.FixedDelta);
    }

    private void Advance(float seconds)
    {
        _currentChestTimer = Maths.Clamp(_currentChestTimer + seconds, 0f, _chestTimeToOpen);
        _radialProgressBar.SetProgress(_currentChestTimer / _chestTimeToOpen);
    }

    private void Open()
    {
        _chestOpened = true;
        OnChestOpen?.Invoke();
        EngineLog.Info("[LevelChest] Chest opened!");
    }
}
