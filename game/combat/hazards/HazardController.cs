/*
 * Runs the hazards of a wave from four WaveController events. The wave's start reads the level's
 * hazard configuration and, unless spawning is random, places the authored points; with random
 * spawning, big ticks add hazards near the player instead. Regular ticks activate what is present
 * once the interval has passed. The list of active hazards is shared by these handlers, and the
 * wave's end empties it and drops the configuration, which makes later ticks do nothing.
 */
namespace Velmora.Core.Gameplay.Hazard;

/// <summary>Places the level's hazards during a wave, activates them on an interval, and clears them when the wave ends.</summary>
public sealed class HazardController : Component
{
    private const int OpenRevealingHazards = 3;
    private const float SpawnDistance = 4f;

    private readonly List<Hazard> _activeHazards = [];
    private LevelHazardConfig? _levelConfig;
    private double _lastActivationTime;

    /// <summary>Closes every revealing hazard and opens <paramref name="activeCount"/> of them, drawn at random.</summary>
    public void UpdateActiveRevealingHazards(int activeCount)
    {
        var revealing = _activeHazards.OfType<RevealingHazard>().ToList();
        foreach (var hazard in revealing)
            hazard.StopRevealing();
        // Hazards just closed are drawn from as well, so one may reopen at once. If fewer exist
        // than asked for, all of them open.
        foreach (var hazard in revealing.OrderBy(_ => Dice.Value).Take(activeCount))
            hazard.StartRevealing();
    }

    protected override void OnCreated()
    {
        WaveController.OnWaveStarted += OnWaveStarted;
        WaveController.OnWaveEnd += OnWaveEnd;
        WaveController.OnWaveBigTick += OnBigTick;
        WaveController.OnWaveRegularTick += OnRegularTick;
    }

    protected override void OnDestroyed()
    {
        WaveController.OnWaveStarted -= OnWaveStarted;
        WaveController.OnWaveEnd -= OnWaveEnd;
        WaveController.OnWaveBigTick -= OnBigTick;
        WaveController.OnWaveRegularTick -= OnRegularTick;
    }

    private void OnWaveStarted()
    {
        _levelConfig = LevelController.CurrentLevelConfig.LevelHazardConfig;
        _lastActivationTime = Clock.Time;
        // Also returns when the level has no hazard configuration, since null fails the pattern.
        if (_levelConfig is not { UseRandomSpawn: false })
            return;
        foreach (var point in _levelConfig.SpawnPoints)
            Place(point.Type, point.Position);
        UpdateActiveRevealingHazards(OpenRevealingHazards);
    }

    private void OnBigTick()
    {
        // Falling hazards destroy themselves on landing, so they are removed before the count is
        // compared with the maximum; otherwise they would keep holding places.
        ForgetFallenHazards();
        if (_levelConfig is not { UseRandomSpawn: true } || _activeHazards.Count >= _levelConfig.MaxHazards)
            return;
        var type = Dice.Pick(_levelConfig.HazardTypes).Type;
        Place(type, CoordUtil.GetRandomPositionAroundPoint(EntitiesController.Player.Owner.Position2D, SpawnDistance).WithZ());
    }

    private void OnRegularTick()
    {
        // With an interval of 10 and a wave begun at 100, the first tick at or after 110
        // activates; if that tick comes at 110.4, the next is due from 120.4.
        if (_levelConfig is null || Clock.Time - _lastActivationTime < _levelConfig.HazardAcivateInterval)
            return;
        ForgetFallenHazards();
        foreach (var hazard in _activeHazards)
            hazard.Activate();
        UpdateActiveRevealingHazards(OpenRevealingHazards);
        _lastActivationTime = Clock.Time;
    }

    private void OnWaveEnd()
    {
        foreach (var hazard in _activeHazards)
            hazard.Owner.Destroy();
        _activeHazards.Clear();
        _levelConfig = null;
    }

    private void ForgetFallenHazards() => _activeHazards.RemoveAll(hazard => !hazard.Exists());

    private void Place(HazardType type, Vector3 position)
    {
        if (HazardFactory.Instance.GetHazardConfig(type) is not { } config)
        {
            EngineLog.Error($"HazardConfig for {type} not found!");
            return;
        }
        if (HazardFactory.Instance.CreateHazard(type, position) is not { } hazard)
            return;
        // Init comes before the hazard is listed, because activation and damage may need its
        // configuration.
        hazard.Init(config);
        _activeHazards.Add(hazard);
    }
}
