namespace Velmora.Core.Infrastructure.Analytics;

/// <summary>The events that the game reports. The names go to the back ends as they stand.</summary>
public enum CustomEventType
{
    Undefined = 0,
    PostwaveItemBought = 1,
    WaveCompleted = 2,
    LevelFailed = 3,
    WaveStarted = 4,
    WaveFailed = 5,
    ComicShown = 10,
    ComicSeen = 11,
    CharacterCreationOptionPicked = 20,
    CharacterCreated = 21,
}
