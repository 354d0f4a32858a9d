namespace Velmora.UI.Popups;

/// <summary>A chest's offers as a popup. The chests of a run use the <see cref="LevelChestScreen"/> instead.</summary>
public sealed class ChestItemSelectPopup : PopupBase
{
    [Authored, Required] private List<WaveBuyableEntry> _itemEntries = [];

    /// <summary>Seconds of game time before the first card turns over, and after each.</summary>
    [Authored] private float _revealDelay = 0.2f;

    public override PopupType Type => PopupType.ChestPopup;

    public void Reveal() => Run(CardReveal.InTurn(_itemEntries, Pause, Pause));

    public void OnBuyAttempt(AddItemStatusCode status)
    {
        EngineLog.Info("[Chest] Close Chest Popup");
        Close();
    }

    private Wait Pause() => Wait.Seconds(_revealDelay);
}
