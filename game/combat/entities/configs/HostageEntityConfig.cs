namespace Velmora.Core.Gameplay.Entities;

/// <summary>A captive whom the player's weapons leave alone.</summary>
public sealed class HostageEntityConfig : EnemyConfig
{
    public override EntityCategory Category => EntityCategory.Hostage;
}
