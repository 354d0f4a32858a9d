using Halvex.RateMe;

namespace Velmora.Social;

/// <summary>Asks the store for a rating, once the framework is there to pass the request on.</summary>
public static class RateMeController
{
    private static IRateMeService? _rateMeService;

    public static void Initialize() => FrameworkService.WhenReady<IRateMeService>(service => _rateMeService = service);

    public static void LaunchReviewFlow() => _rateMeService?.LaunchReviewFlow();
}
