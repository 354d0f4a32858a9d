namespace Velmora.UI.Screens;

/// <summary>Asks a new player for a name, a body and an outfit, on panels that slide past. It is used once per save.</summary>
public sealed class CharacterCreationScreen : ScreenBase
{
    private const float SlideSeconds = 1f;
    private const int MalePanel = 1;
    private const int FemalePanel = 2;

    private static readonly ApparelSetName[] Outfits = [ApparelSetName.Biker, ApparelSetName.Woodman, ApparelSetName.Soldier];

    /// <summary>The panels for the body, the male outfit and the female outfit.</summary>
    [Authored, Required] private List<SceneObject> _optionsPopups = [];

    /// <summary>Where the panels go when they are done with, are shown, and wait their turn.</summary>
    [Authored, Required] private SceneObject _leftAnchor = null!;
    [Authored, Required] private SceneObject _centerAnchor = null!;
    [Authored, Required] private SceneObject _rightAnchor = null!;

    /// <summary>Female, then male.</summary>
    [Authored, Required] private Button _firstBodyTypeButton = null!;
    [Authored, Required] private Button _secondBodyTypeButton = null!;

    /// <summary>Biker, woodman and soldier on the male panel.</summary>
    [Authored, Required] private Button _firstApparelTypeButton = null!;
    [Authored, Required] private Button _secondApparelTypeButton = null!;
    [Authored, Required] private Button _thirdApparelTypeButton = null!;

    /// <summary>The same on the female panel.</summary>
    [Authored, Required] private Button _firstFemaleApparelButton = null!;
    [Authored, Required] private Button _secondFemaleApparelButton = null!;
    [Authored, Required] private Button _thirdFemaleApparelButton = null!;

    [Authored, Required] private TextField _nameInputField = null!;
    [Authored, Required] private Button _completeButton = null!;

    /// <summary>The eases of the leaving and of the arriving panel.</summary>
    [Authored] private Ease _currentPopupEasing = Ease.InOutCirc;
    [Authored] private Ease _newPopupEasing = Ease.OutCubic;

    private int _currentPopupIndex;
    private BodyType _bodyType;
    private ApparelSetName _apparelSetName;
    private bool _isPublished;

    public static event Action<PlayerCreationData>? OnPlayerCreated;

    public override ScreenType Type => ScreenType.CharacterCreation;
    public override MusicType MusicType => MusicType.MainMenu;

    private Button[] BodyButtons => [_firstBodyTypeButton, _secondBodyTypeButton];
    private Button[] MaleButtons => [_firstApparelTypeButton, _secondApparelTypeButton, _thirdApparelTypeButton];
    private Button[] FemaleButtons => [_firstFemaleApparelButton, _secondFemaleApparelButton, _thirdFemaleApparelButton];

    public override void Open()
    {
        foreach (var panel in _optionsPopups)
            panel.Position = _rightAnchor.Position;
        _currentPopupIndex = 0;
        Slide(0, _centerAnchor, _currentPopupEasing);
        base.Open();
    }

    public void SwitchPopup(bool isNext = true) =>
        SwitchToPopup(Math.Clamp(_currentPopupIndex + (isNext ? 1 : -1), 0, _optionsPopups.Count - 1), isNext ? _leftAnchor : _rightAnchor);

    public void OnBodyTypeSelected(int index)
    {
        _bodyType = (BodyType)(index + 1);
        BodyButtons.Disable();
        AnalyticsManager.CharacterCreationOptionPicked(nameof(BodyType), _bodyType.ToString());
        SwitchToPopup(_bodyType == BodyType.Female ? FemalePanel : MalePanel, _leftAnchor);
    }

    public void OnApparelSelected(int index)
    {
        _apparelSetName = _bodyType is BodyType.Female or BodyType.Male && index < Outfits.Length ? Outfits[index] : ApparelSetName.None;
        MaleButtons.Concat(FemaleButtons).Disable();
        AnalyticsManager.CharacterCreationOptionPicked(nameof(ApparelSetName), _apparelSetName.ToString());
        Publish();
    }

    public void OnCompleteButtonPress()
    {
        if (_nameInputField.Text.Length > 0)
            Publish();
        else
            EngineLog.Warning("Please enter the name");
    }

    protected override void OnCreated()
    {
        BodyButtons.ReportIndexTo(OnBodyTypeSelected);
        MaleButtons.ReportIndexTo(OnApparelSelected);
        FemaleButtons.ReportIndexTo(OnApparelSelected);
        _completeButton.SetListener(OnCompleteButtonPress);
    }

    private void SwitchToPopup(int target, SceneObject exit)
    {
        if (target < 0 || target >= _optionsPopups.Count)
            return;

        Slide(_currentPopupIndex, exit, _currentPopupEasing);
        Slide(target, _centerAnchor, _newPopupEasing);
        _currentPopupIndex = target;
    }

    private void Slide(int panel, SceneObject anchor, Ease ease)
    {
        Tween.KillAll(_optionsPopups[panel]);
        _optionsPopups[panel].TweenMoveX(anchor.Position.X, SlideSeconds).With(ease);
    }

    private void Publish()
    {
        // The screen stays up for a moment, and a second character would replace the first one's items.
        if (_isPublished)
            return;

        _isPublished = true;
        var player = new PlayerCreationData(_nameInputField.Text, _bodyType, _apparelSetName, WeaponType.Ranged);
        AnalyticsManager.CharacterCreated(player);

        // The starting items and the tutorial's step past this screen reach the save in one write.
        using var transaction = SaveDataController.BeginTransaction();
        OnPlayerCreated?.Invoke(player);
    }
}
