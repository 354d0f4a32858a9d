using Halvex.Attribution;

namespace Halvex.Advertisements.UserJourney.LevelPlay;

/// <summary>Keeps the journey's user id, which is the attribution service's device id unless the application gives another.</summary>
public abstract class LevelPlayUserJourneyService : CoreService, IUserJourneyService
{
    public string? UserId { get; private set; } = "";

    protected bool LevelPlayStarted { get; private set; }

    /// <summary>Called just before mediation starts.</summary>
    public virtual void StartUserJourney(string? appKey)
    {
        if (string.IsNullOrEmpty(UserId))
            UserId = Core.GetService<IAttributionService>()?.UniqueDeviceId;
        LevelPlayStarted = true;
    }

    public virtual void ChangeUserId(string? userId) => UserId = userId;

    protected override void Initialize()
    {
    }

    protected override void Deinitialize()
    {
    }
}
