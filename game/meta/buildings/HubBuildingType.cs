namespace Velmora.Core.Infrastructure.HubBuilding;

/// <summary>The buildings of the hub. Their names are shown to the player as they stand.</summary>
public enum HubBuildingType
{
    None = 0,
    Bar = 1,
    Workshop = 2,
    Brewery = 3,
    Shop = 4,
}
