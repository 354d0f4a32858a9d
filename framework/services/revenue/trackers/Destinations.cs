using Halvex.Attribution;
using Halvex.Facebook;
using Halvex.Firebase;

namespace Halvex.BusinessLogic;

/// <summary>The services that revenue events go to, any of which a build may lack.</summary>
internal static class Destinations
{
    public static IFirebaseService? Analytics => Core.GetService<IFirebaseService>();
    public static IAttributionService? Attribution => Core.GetService<IAttributionService>();
    public static IFacebookService? Social => Core.GetService<IFacebookService>();
}
