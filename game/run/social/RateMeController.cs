using Halvex.RateMe;

namespace Velmora.Social;

/// <summary>Asks the store for a rating, through the service of the framework's start that runs.</summary>
public static class RateMeController
{
    private static IRateMeService? _rateMeService;

    public static void Initialize() => FrameworkService.Follow<IRateMeService>(
        service =>
        {
            _rateMeService = service;
            service.ReviewFlowFinished += OnReviewFlowFinished;
        },
        replaced => replaced.ReviewFlowFinished -= OnReviewFlowFinished,
        FrameworkService.Missing<IRateMeService>);

    public static void LaunchReviewFlow() => _rateMeService?.LaunchReviewFlow();

    /// <summary>The game goes on at once after asking, so the end of the store's flow changes nothing.</summary>
    private static void OnReviewFlowFinished()
    {
    }
}
