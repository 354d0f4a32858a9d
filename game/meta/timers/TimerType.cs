namespace Velmora.Core.Infrastructure.Timer;

/// <summary>What a wall-clock timer counts towards. The timer file holds these numbers.</summary>
public enum TimerType
{
    Default = 0,
    Recon = 1,
    Patrol = 2,
    HubBuildingUpgrade = 3,
    Brewery = 4,
    CraftMetaItem = 5,
}
