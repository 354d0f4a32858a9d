namespace Velmora.Core.Gameplay.Entities;

/// <summary>The kinds of enemy and boss. Enemies of one kind share a pool, and so a template.</summary>
public enum EntityType
{
    None = 0,
    AlienGoon = 1,
    AlienHeavy = 2,
    AlienSniper = 3,
    Borg = 4,
    ReconDrone = 5,
    SpiderBot = 6,
    StrikeDrone = 7,
    AlienGoonGuard = 8,
    AlienHeavyBoss = 50,
    AlienPsyker = 51,
    DroneTender = 52,
    DroneTenderTutorial = 53,
    Huntress = 54,
    Sandworm = 55,
    MineMachine = 56,
}
