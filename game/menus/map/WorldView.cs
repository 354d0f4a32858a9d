namespace Velmora.UI.Screens;

/// <summary>One world's page of the map.</summary>
public sealed class WorldView : Component
{
    /// <summary>In level order; at least as many as the world has levels.</summary>
    [Authored, Required] private List<WorldViewLevelButton> _levelButtons = [];

    public WorldConfig Config { get; private set; } = null!;

    public int Index => Config.Index;

    public void Init(WorldConfig worldConfig)
    {
        Config = worldConfig;
        foreach (var (position, level) in worldConfig.LevelConfigs.Index())
            _levelButtons[position].Init(Index, level);
    }

    public WorldViewLevelButton GetButton(int index) => _levelButtons[index];
}
