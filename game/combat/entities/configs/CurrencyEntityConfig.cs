namespace Velmora.Core.Gameplay.Entities;

/// <summary>A breakable container of in-run currency.</summary>
public sealed class CurrencyEntityConfig : EnemyConfig
{
    public override EntityCategory Category => EntityCategory.CurrencyContainer;
}
