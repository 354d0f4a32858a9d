/*
 * Handles the two conversion callbacks that Initialize subscribes to. A success is parsed into a
 * map, stored, reported to analytics and announced; a failure marks the network as unknown and is
 * announced as failed. The status is set before either event is raised, so a handler that reads it
 * sees the new value.
 */
namespace Halvex.Attribution.AppsFlyer;

// Where the install came from, which analytics gets as user properties.
public sealed partial class AppsFlyerService
{
    private const string NetworkProperty = "ad_network";

    /// <summary>
    /// Static, so the map outlives a service instance, while ConversionDataStatus begins as
    /// Unspecified in a new one.
    /// </summary>
    private static IReadOnlyDictionary<string, object?>? _conversionData;

    public event Action<IReadOnlyDictionary<string, object?>>? ConversionDataReceived;
    public event Action<string>? ConversionDataFailed;

    public ConversionStatus ConversionDataStatus { get; private set; }
    public IReadOnlyDictionary<string, object?>? ConversionData => _conversionData;

    private static void ReportOrigin(IReadOnlyDictionary<string, object?> data)
    {
        // Without af_status the property is left alone. "Non-organic" with media_source "x" gives
        // "x"; another status, or no media_source, gives "organic".
        if (Text("af_status") is { } status)
            Analytics?.SetUserPropertyString(NetworkProperty, (status == "Non-organic" ? Text("media_source") : null) ?? "organic");
        if (Text("campaign") is { } campaign)
            Analytics?.SetUserPropertyString("campaign", campaign);

        string? Text(string key) => data.GetValueOrDefault(key)?.ToString();
    }

    private void OnConversionDataSuccess(string text)
    {
        Log.Info(this.Line($"conversionData={text}"));
        try
        {
            // The map is stored before ReportOrigin runs, so an error in reporting still leads to
            // Received. If parsing throws, the field keeps its earlier map, which is then
            // announced again; with none, the conversion fails.
            ReportOrigin(_conversionData = Sdk.ToMap(text));
        }
        catch (Exception error)
        {
            Log.Warning(this.Line($"Exception while parsing conversion data={error.Message}"));
            if (_conversionData is null)
            {
                FailConversion(error.Message);
                return;
            }
        }

        ConversionDataStatus = ConversionStatus.Received;
        ConversionDataReceived?.Invoke(_conversionData);
    }

    private void OnConversionDataFail(string error)
    {
        Log.Info(this.Line($"error={error}"));
        Analytics?.SetUserPropertyString(NetworkProperty, "unknown");
        FailConversion(error);
    }

    private void FailConversion(string error)
    {
        ConversionDataStatus = ConversionStatus.Failed;
        ConversionDataFailed?.Invoke(error);
    }
}
