namespace Velmora.Core.Gameplay.Entities;

/// <summary>The enemy of a level's last wave.</summary>
public sealed class BossConfig : EnemyConfig
{
    /// <summary>The picture on the screen that announces the boss.</summary>
    [Authored] public Sprite? BossPreviewSprite;

    public override EntityCategory Category => EntityCategory.Boss;
}
