/*
 * Hands the user id kept by the base class to the phone's ad-quality service, first at the start
 * and then on later changes.
 */
using Halvex.Attribution;
using Platform;

namespace Halvex.Advertisements.UserJourney.LevelPlay.Android;

/// <summary>Starts the phone's ad-quality service and keeps it told of the user.</summary>
[RequiredServices(typeof(IAttributionService))]
public sealed class AndroidLevelPlayUserJourneyService : LevelPlayUserJourneyService
{
    public override void StartUserJourney(string? appKey)
    {
        base.StartUserJourney(appKey);
        // Read after the base call, which fills an empty UserId with the device id.
        Phone.AdQuality.Initialize(appKey, UserId);
    }

    public override void ChangeUserId(string? userId)
    {
        base.ChangeUserId(userId);
        // An id given before the start is only stored, and StartUserJourney passes it on.
        if (LevelPlayStarted)
            Phone.AdQuality.ChangeUserId(userId);
    }
}
