namespace Halvex.Advertisements.UserJourney;

/// <summary>Knows the user whose ads the ad-quality service follows.</summary>
[ServiceIdentifyingType]
public interface IUserJourneyService : ICoreService
{
    string? UserId { get; }

    void ChangeUserId(string? userId);
}
