using Halvex.Privacy;

namespace Halvex.CrossPromo;

/// <summary>Keeps the advertising identifier out of the log always, and out of requests once consent is withdrawn.</summary>
internal static class AdvertisingIdPrivacy
{
    public const string ZeroId = "00000000-0000-0000-0000-000000000000";

    private static readonly HashSet<string> RealIds = [];

    private static bool IsWithheld => Core.GetService<IConsentService>()?.GetAdvertisingIdStatus() is not (null or ConsentStatus.Granted);

    public static void Protect(string id)
    {
        if (id != ZeroId)
            RealIds.Add(id);
    }

    /// <summary>The text as it may be logged.</summary>
    public static string Masked(string text) => Replace(text, ServiceLog.Masked(ZeroId));

    /// <summary>The text as it may be sent now; a request can go on retrying long after it was made.</summary>
    public static string AsPermitted(string text) => RealIds.Count > 0 && IsWithheld ? Replace(text, ZeroId) : text;

    private static string Replace(string text, string standIn) =>
        RealIds.Aggregate(text, (rest, id) => rest.Replace(id, standIn, StringComparison.OrdinalIgnoreCase));
}
