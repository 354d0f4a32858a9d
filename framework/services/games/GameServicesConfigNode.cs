namespace Halvex.GameServices;

/// <summary>The game's achievements and leaderboards on each platform.</summary>
public sealed class GameServicesConfigNode : ConfigNode
{
    public const string DefaultConfigKey = "GameServices";

    /// <summary>Nobody is signed in until the game asks for it.</summary>
    public bool manualAuthentication;
    public string? applicationId;
    public string? webClientId;
    public List<GameServicesDataContainer>? androidLeaderboards;
    public List<GameServicesDataContainer>? androidAchievements;
    public List<GameServicesDataContainer>? iosLeaderboards;
    public List<GameServicesDataContainer>? iosAchievements;

    public override string Key => DefaultConfigKey;
}

/// <summary>The game's name for an achievement or a leaderboard, and the platform's id of it.</summary>
public sealed class GameServicesDataContainer
{
    public string? Name;
    public string? Id;
}
