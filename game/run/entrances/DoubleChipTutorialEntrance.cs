namespace Velmora.Core.Gameplay;

/// <summary>A van that, with the player aboard, waits through two dialogues explaining double charges before it drives off.</summary>
public sealed class DoubleChipTutorialEntrance : VanLevelEntrance
{
    private const float HighlightPixelsPerUnit = 4f;

    [Authored, Required] private DialogueData _firstDialogue = null!;

    /// <summary>Spoken while the double-charge counter is highlighted.</summary>
    [Authored, Required] private DialogueData _secondDialogue = null!;

    private SceneObject? _decoy;

    public override void Validate(ContentNode source)
    {
        base.Validate(source);
        if (_firstDialogue.PhraseDatas.Count == 0 || _secondDialogue.PhraseDatas.Count == 0)
            throw source.Error("An empty dialogue never ends, so the van would never leave.");
    }

    protected override IEnumerator<Wait> DepartureCoroutine()
    {
        ScreenManager.OpenScreen(ScreenType.None);
        yield return Wait.For(PickPlayerUp());
        DialogueScreen.ShowDialogue(_firstDialogue, PointOutCounter);
    }

    // The HUD is closed by now, so a copy of the counter stands in for it.
    private void PointOutCounter()
    {
        var counter = GameplayScreen.DoubleCurrencyView;
        _decoy = Scene.Instantiate(counter, ScreenManager.UtilHolder);
        _decoy.SetActive(true);
        _decoy.Box().Cover(counter.Box());
        DialogueScreen.ShowDialogue(_secondDialogue, _decoy.Box(), HighlightPixelsPerUnit, FinishDeparture);
    }

    private void FinishDeparture()
    {
        _decoy?.Destroy();
        _decoy = null;
        Run(DriveOffAndEndOutro());
    }
}
