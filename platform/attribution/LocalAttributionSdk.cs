/*
 * Sends every tracking call through a consented journal, which holds entries back until the
 * advertising answer is known. Initialize stores the listener, EnableConsentDataCollection
 * connects the answer, and Start posts the conversion text to the listener, whatever the consent.
 * ToMap turns such a text into a dictionary.
 */
using System.Text.Json;
using Platform.Consent;
using Platform.Records;

namespace Platform.Attribution;

/// <summary>
/// Writes to a journal while the user accepts advertising, and calls every install organic unless "Services/conversion.json"
/// says otherwise.
/// </summary>
public sealed class LocalAttributionSdk : IAttributionSdk
{
    private const string OrganicInstall = """{"af_status":"Organic"}""";

    private readonly ConsentedJournal _journal = new(new Journal("attribution"));
    private IAttributionListener? _listener;

    /// <summary>
    /// Fetched on the first read and then kept for the life of this object.
    /// </summary>
    public string DeviceId => field ??= ServiceFiles.Identity("attribution-id");
    public bool HasBilling => true;

    /// <summary>What it has read from the consent platform; null before the user has decided.</summary>
    public bool? HasConsent => _journal.HasConsent;

    public void Initialize(string? developerKey, string? applicationId, IAttributionListener listener)
    {
        _listener = listener;
        _journal.Write("initialize", applicationId);
    }

    public void SetDebug(bool isOn) => _journal.Write("debug", isOn);

    /// <summary>
    /// Nothing else here gives the journal an answer, so without this call entries only wait in
    /// memory, and those beyond its limit are dropped.
    /// </summary>
    public void EnableConsentDataCollection() => _journal.Follow(DataService.Advertising);

    public void ObservePurchases(IAttributionListener listener, bool acceptsSandbox) =>
        _journal.Write("observes purchases", acceptsSandbox ? "and sandbox purchases" : null);

    public void SetCustomerUserId(string userId) => _journal.Write("user id set");

    public void SetInviteLinkId(string linkId) => _journal.Write("invite link", linkId);

    public void Start()
    {
        _journal.Write("start");
        // The file is read during this call, and a null result falls back to the organic answer.
        var conversion = ServiceFiles.ReadText(ServiceFiles.PathOf("conversion.json")) ?? OrganicInstall;
        // The listener is looked up when the post runs; if Initialize has not stored one by then,
        // nobody is told.
        MainThread.Post(() => _listener?.onConversionDataSuccess(conversion));
    }

    public void SetUninstallToken(string token) => _journal.Write("uninstall token set");

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        _journal.WriteFields($"event {name}", parameters);

    public void LogAdRevenue(AdRevenue revenue, IReadOnlyDictionary<string, string>? parameters) =>
        _journal.WriteFields($"ad revenue {revenue.Amount} {revenue.Currency} {revenue.Network} {revenue.MediationCode}", parameters);

    public void SetAdditionalData(IReadOnlyDictionary<string, string> data) => _journal.WriteFields("data", data);

    /// <summary>
    /// Flattens values to text, so {"a":"x","n":3,"z":null} gives "x", "3" and a null. Malformed
    /// text throws, and so does the bare word null, which parses to no dictionary.
    /// </summary>
    public Dictionary<string, object?> ToMap(string callbackText) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement?>>(callbackText)?
            .ToDictionary(pair => pair.Key, object? (pair) => pair.Value?.ToString())
        ?? throw new JsonException("The callback carries no data.");
}
