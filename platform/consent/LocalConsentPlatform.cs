using System.Text.Json;
using Platform.Records;

namespace Platform.Consent;

/// <summary>Asks with a dialog of its own and keeps the decisions in the data folder. Overlapping calls share one dialog.</summary>
public sealed class LocalConsentPlatform : IConsentPlatform
{
    private readonly List<IConsentListener> _listeners = [];
    private readonly ServiceRecord<bool> _record = new("consent.json");
    private Dictionary<string, bool> _decisions;
    private ConsentDialog? _dialog;

    /// <summary>For the local services that read the decisions by themselves.</summary>
    internal event Action? Decided;

    public LocalConsentPlatform() => _decisions = _record.Read();

    internal bool IsDecided => DataService.All.All(service => _decisions.ContainsKey(service.TemplateId));

    public void ShowFirstLayerIfNeeded(IConsentListener listener, bool pauseGame, int layout, bool force)
    {
        if (IsDecided && !force && _dialog is null)
            Answer(listener);
        else
            Ask(listener, pauseGame);
    }

    public void ShowSecondLayer(IConsentListener listener, bool pauseGame) => Ask(listener, pauseGame).ShowChoices();

    /// <summary>There is one rule set only, so all that a fresh start can do is read the decisions again.</summary>
    public void Reinitialize(string? ruleSetId) => _decisions = _record.Read();

    /// <summary>Records the user's decision, closes the dialog if it is open, and answers everyone who is waiting.</summary>
    public void Decide(Func<DataService, bool> isAccepted)
    {
        _decisions = DataService.All.ToDictionary(service => service.TemplateId, isAccepted);
        _record.Write(_decisions);
        _dialog?.Close();
        _dialog = null;
        _listeners.ForEach(Answer);
        _listeners.Clear();
        Decided?.Invoke();
    }

    internal bool IsAccepted(DataService service) => _decisions.GetValueOrDefault(service.TemplateId);

    private ConsentDialog Ask(IConsentListener listener, bool pauseGame)
    {
        _dialog ??= ConsentDialog.Open(IsAccepted, Decide, pauseGame);
        _listeners.Add(listener);
        return _dialog;
    }

    private void Answer(IConsentListener listener)
    {
        var consents = DataService.All.Select(service => new { templateId = service.TemplateId, status = IsAccepted(service) });
        var json = JsonSerializer.Serialize(new { consents, shouldCollectConsent = false });
        MainThread.Post(() => listener.ResponseReceived(json));
    }
}
