using Halvex.RateMe;

namespace Velmora.Social;

/// <summary>Asks the store for a rating, once the framework is there to pass the request on.</summary>
public static class RateMeController
{
    private static IRateMeService? _rateMeService;

    public static void Initialize() => FrameworkService.WhenReady<IRateMeService>(service =>
    {
        _rateMeService = service;
        service.ReviewFlowFinished += OnReviewFlowFinished;
    });

    public static void LaunchReviewFlow() => _rateMeService?.LaunchReviewFlow();

    /// <summary>The game goes on at once after asking, so the end of the store's flow changes nothing.</summary>
    private static void OnReviewFlowFinished()
    {
    }
}
