/*
 * Collects module versions into a small dictionary and gives it to the attribution destination
 * once, at initialization. The service starts after IAttributionService and sends nothing if no
 * destination is present. GetAdditionalData only builds the data, so the tester page can show it
 * without sending it.
 */
using Halvex.Attribution;

namespace Halvex.BusinessLogic;

/// <summary>Tells attribution which versions of the money-making modules this build has.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(IAttributionService))]
public sealed class AttributionLogicService : CoreService
{
    private const string Tag = $"{nameof(AttributionLogicService)} :: SendAdditionalData";
    private const string MediationModule = "ironsource";

    /// <summary>After an error, the entries up to the one that failed.</summary>
    public static Dictionary<string, string> GetAdditionalData()
    {
        Dictionary<string, string> data = [];
        try
        {
            // The first of the two modules that is present supplies the version; with neither, the
            // entry is an empty string and not missing.
            data["ads"] = VersionOf(MediationModule) ?? VersionOf("applovin_max") ?? "";
            data["af"] = VersionOf("appsflyer_sdk") ?? "";
            // With neither module present the value is "- AL". The second part depends on whether
            // the key exists, not on a version.
            data["voska"] = $"{VersionOf("voska_facade") ?? "-"} {(CoreModuleInfo.HasKey(MediationModule) ? "IS" : "AL")}";
            Log.Info($"{Tag} :: voska :: {data["voska"]}");
        }
        catch (Exception error)
        {
            Log.Error($"{Tag} :: Error while sending AppsFlyer Additional Metadata.\n{error.Message}\n{error.StackTrace}");
        }

        return data;
    }

    protected override void Initialize()
    {
        if (Destinations.Attribution is not { } attribution)
            return;

        Log.Info(Tag);
        attribution.SetAdditionalData(GetAdditionalData());
    }

    protected override void Deinitialize()
    {
    }

    private static string? VersionOf(string moduleId) => CoreModuleInfo.Modules.GetValueOrDefault(moduleId)?.Version.ToString();
}
