namespace Velmora.Core.Gameplay.Entities;

/// <summary>The role of an entity, which decides how it is spawned.</summary>
public enum EntityCategory
{
    None = 0,
    Player = 1,
    Enemy = 2,
    Boss = 3,
    CurrencyContainer = 4,
    Hostage = 5,
}
