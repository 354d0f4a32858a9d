/*
 * Opens with one row for each service, filled from the answers given by the caller. Each of the
 * three ways to decide hands the caller a function that answers for any listed service, and leaves
 * closing the dialog to the caller.
 */
using Platform.Views;

namespace Platform.Consent;

/// <summary>The privacy question: all or nothing on its first layer, one switch for each service on its second.</summary>
public sealed class ConsentDialog : SystemView
{
    [Authored, Required] private SceneObject _firstLayer = null!;
    [Authored, Required] private SceneObject _secondLayer = null!;
    [Authored, Required] private SceneObject _rowParent = null!;
    [Authored, Required] private ConsentRow _rowTemplate = null!;

    private readonly Dictionary<DataService, ConsentRow> _rows = [];
    private Action<Func<DataService, bool>>? _decided;

    public void AcceptAll() => _decided?.Invoke(_ => true);

    public void DeclineAll() => _decided?.Invoke(_ => false);

    /// <summary>
    /// The switches are read when the caller runs the function, not when it is handed over, so it
    /// needs the rows to be still there.
    /// </summary>
    public void SaveChoices() => _decided?.Invoke(service => _rows[service].IsAccepted);

    public void ShowChoices()
    {
        _firstLayer.SetActive(false);
        _secondLayer.SetActive(true);
    }

    internal static ConsentDialog Open(Func<DataService, bool> isAccepted, Action<Func<DataService, bool>> decided, bool holdsGame)
    {
        var dialog = Open<ConsentDialog>(nameof(ConsentDialog), holdsGame);
        dialog._decided = decided;
        foreach (var service in DataService.All)
        {
            // Keyed by service, so that SaveChoices finds a row for everything in DataService.All.
            var row = dialog._rows[service] = Scene.Instantiate(dialog._rowTemplate, dialog._rowParent);
            row.Present(service, isAccepted(service));
        }

        return dialog;
    }
}
