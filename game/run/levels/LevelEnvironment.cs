namespace Velmora.Core.Gameplay;

/// <summary>
/// The root of a level's scenery. Each wave shows one ground, one set of decorations and one entrance, picked by its index;
/// a wave beyond the end of a list gets the first entry.
/// </summary>
public sealed class LevelEnvironment : Component, IValidated
{
    /// <summary>Plays the level's cutscenes.</summary>
    [Authored] private TimelinePlayer _playableDirector = null!;

    /// <summary>The ground of each wave.</summary>
    [Authored, Required] private List<SceneObject?> _tilemaps = [];

    /// <summary>The decorations of each wave.</summary>
    [Authored, Required] private List<SceneObject?> _decorations = [];

    /// <summary>The entrance of each wave.</summary>
    [Authored, Required] private List<LevelEntrance> _entrances = [];

    /// <summary>A caption for developers that names the world, level and wave.</summary>
    [Authored] private Label? _levelDebugText;

    /// <summary>The entrance that plays the next intro or outro.</summary>
    public static LevelEntrance CurrentLevelEntrance { get; set; } = null!;

    public TimelinePlayer Director => _playableDirector;

    public IReadOnlyList<LevelEntrance> Entrances => _entrances;

    public void Init()
    {
        ShowCurrentWave();
        GameplayTransitions.OnIntroStarted += ShowCurrentWave;
    }

    public void SetVisual(int waveIndex) => UpdateVisuals(waveIndex);

    public void UpdateVisuals(int waveIndex)
    {
        ShowOnlySlot(_tilemaps, waveIndex, tilemap => tilemap);
        ShowOnlySlot(_decorations, waveIndex, decoration => decoration);
        CurrentLevelEntrance = ShowOnlySlot(_entrances, waveIndex, entrance => entrance.Owner);
        _levelDebugText?.Text =
            $"World: {LevelController.CurrentWorldIndex}\nLevel: {LevelController.CurrentLevelIndex}\nWave: {waveIndex + 1}";
    }

    void IValidated.Validate(ContentNode source)
    {
        if (_tilemaps.Count == 0 || _decorations.Count == 0 || _entrances.Count == 0)
            throw source.Error("A scenery needs at least one tilemap, one set of decorations and one entrance.");
        if (_playableDirector is null && _entrances.Exists(entrance => entrance is BossEntrance))
            throw source.Error("A boss entrance needs a playableDirector for its cutscene.");
    }

    protected override void OnDestroyed() => GameplayTransitions.OnIntroStarted -= ShowCurrentWave;

    private static T ShowOnlySlot<T>(List<T> slots, int waveIndex, Func<T, SceneObject?> objectOf)
    {
        foreach (var slot in slots)
            objectOf(slot)?.SetActive(false);

        var chosen = slots[waveIndex < slots.Count ? waveIndex : 0];
        objectOf(chosen)?.SetActive(true);
        return chosen;
    }

    private void ShowCurrentWave() => UpdateVisuals(WaveController.CurrentWaveIndex);
}
