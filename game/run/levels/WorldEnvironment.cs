namespace Velmora.Core.Gameplay;

/// <summary>Groups the sceneries of one world. A run builds its own scenery, so none of these is ever switched on.</summary>
public sealed class WorldEnvironment : Component
{
    /// <summary>The sceneries in level order.</summary>
    [Authored] private List<LevelEnvironment> _environments = [];

    public IReadOnlyList<LevelEnvironment> Environments => _environments;

    /// <summary>Has no effect: <see cref="EnvironmentController"/> decides which scenery is shown.</summary>
    public void SetEnvironmentActive(int levelIndex, int waveIndex)
    {
    }
}
