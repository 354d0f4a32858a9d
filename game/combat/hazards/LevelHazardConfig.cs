namespace Velmora.Core.Gameplay.Hazard;

/// <summary>The hazards of a level: either at fixed places, or turning up near the player.</summary>
public sealed class LevelHazardConfig : Asset, IValidated
{
    /// <summary>The most that random spawning keeps at once.</summary>
    [Authored] public int MaxHazards;

    /// <summary>Draws from <see cref="HazardTypes"/> on big ticks, in place of using <see cref="SpawnPoints"/>.</summary>
    [Authored] public bool UseRandomSpawn;

    /// <summary>Seconds between two activations of all hazards.</summary>
    [Authored] public int HazardAcivateInterval;
    [Authored] public List<HazardSpawnPoint> SpawnPoints = [];
    [Authored] public List<HazardTypeConfig> HazardTypes = [];

    public void Validate(ContentNode source)
    {
        if (UseRandomSpawn && HazardTypes.Count == 0)
            throw source.Error("random spawning needs at least one entry in hazardTypes");
    }
}
