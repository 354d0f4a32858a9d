namespace Velmora.Core.Gameplay.Entities;

/// <summary>Holds the player's configuration for ordinary runs and the one for the tutorial.</summary>
public sealed class PlayerConfigProvider : Component
{
    private static PlayerConfigProvider _instance = null!;

    [Authored, Required] private PlayerConfig _config = null!;
    [Authored, Required] private PlayerConfig _tutorialConfig = null!;

    public static PlayerConfig GetPlayerConfig(bool isTutorial = false) => isTutorial ? _instance._tutorialConfig : _instance._config;

    protected override void OnCreated() => _instance ??= this;
}
