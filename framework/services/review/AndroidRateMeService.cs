using Platform;

namespace Halvex.RateMe;

/// <summary>Asks the store to ask the player for a rating. Whether anything appears is the store's decision.</summary>
[ServiceIdentifyingType]
public interface IRateMeService : ICoreService
{
    event Action? ReviewFlowFinished;

    void LaunchReviewFlow();

    /// <param name="callback">Called once, when the next flow finishes.</param>
    void LaunchReviewFlow(Action? callback);
}

/// <summary>The review flow of the phone's store.</summary>
[RequiredServices]
public sealed class AndroidRateMeService : CoreService, IRateMeService
{
    public event Action? ReviewFlowFinished;

    public void LaunchReviewFlow()
    {
        Log.InfoFormat("{0}: Launching review flow.", nameof(AndroidRateMeService));
        Phone.Review.Launch(() => ReviewFlowFinished?.Invoke());
    }

    public void LaunchReviewFlow(Action? callback)
    {
        ReviewFlowFinished += Once;
        LaunchReviewFlow();

        void Once()
        {
            ReviewFlowFinished -= Once;
            callback?.Invoke();
        }
    }

    protected override void Initialize()
    {
    }

    protected override void Deinitialize()
    {
    }
}
