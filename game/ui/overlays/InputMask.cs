namespace Velmora.UI.Overlays;

/// <summary>
/// The tutorial's guide: it swallows every touch but those on one control, and points at that control. A second mask, which blocks
/// nothing, outlines what a dialogue talks about.
/// </summary>
public sealed class InputMask : Component
{
    /// <summary>Pixels between the cut-out's pivot and the pointer at its nearest.</summary>
    private const float OFFSETX = 85f;

    /// <summary>The share of the screen's width beyond which the pointer comes from the left.</summary>
    private const float FLIPTHRESHOLD = 0.8f;

    private const float DefaultPpu = 1.5f;
    private const float AnimationSeconds = 1f;

    private static InputMask _instance = null!;

    [Authored] private Color _tintColor = new(0f, 0f, 0f, 0.7f);
    [Authored, Required] private CutoutMaskUI _maskBackground = null!;

    /// <summary>The shape of the cut-out.</summary>
    [Authored, Required] private Image _inputMask = null!;

    /// <summary>The pointing hand.</summary>
    [Authored, Required] private Image _inputMaskHighlighter = null!;

    [Authored, Required] private CutoutMaskUI _dialogueMaskBackground = null!;
    [Authored, Required] private Image _dialogueMask = null!;

    /// <summary>Holds the button that takes a press in place of the guarded one.</summary>
    [Authored, Required] private Box _fakeRect = null!;
    [Authored, Required] private Button _fakeButton = null!;

    /// <summary>Raised after the guarded button was pressed or the guarded toggle changed.</summary>
    public static event Action? OnMaskClick;

    /// <summary>Raised as the guarded button is pressed, before the press reaches it.</summary>
    public static event Action? OnMaskPress;

    public static void SetActive(bool isActive, bool isHighlighterActive = true, bool isTinted = false, float ppuModifier = DefaultPpu)
    {
        _instance._maskBackground.SetActive(isActive);
        _instance._maskBackground.CatchesTouches = isActive;
        _instance._inputMaskHighlighter.SetActive(isHighlighterActive);
        SetTint(isTinted);
        SetPixelPerUnitMultiplier(ppuModifier);
        _instance.ParkPointer();
        if (isActive)
            _instance.WavePointer();
    }

    /// <summary>Swallows every touch, with no cut-out and no pointer, until the mask is next placed or closed.</summary>
    public static void BlockAll()
    {
        _instance._inputMask.Box.Size = Vector2.Zero;
        SetActive(true, isHighlighterActive: false);
    }

    public static void SetTint(bool isTinted)
    {
        // An unfinished fade towards the other colour would have the last word.
        Tween.KillAll(_instance._maskBackground);
        var color = isTinted ? _instance._tintColor : Color.Clear;
        if (_instance._maskBackground.Color != color)
            _instance._maskBackground.TweenColor(color, AnimationSeconds).Unscaled();
    }

    /// <summary>Sets how small the cut-out's corners are drawn.</summary>
    public static void SetPixelPerUnitMultiplier(float value) => _instance._inputMask.CornerDensity = value;

    /// <summary>Lets touches through over a box until the caller closes the mask.</summary>
    public static void SetMask(Box rectTransform, float scale = 1f, bool isTinted = false, float ppuModifier = DefaultPpu)
    {
        Canvas.ForceLayout();
        _instance._inputMask.Box.Cover(rectTransform);
        _instance._inputMask.Owner.LocalScale = new Vector3(scale);
        SetActive(true, isHighlighterActive: true, isTinted, ppuModifier);
    }

    public static void SetMask(Image image) => SetMask(image.Box);

    /// <summary>Relays one press to the button, whatever its state, and closes the mask.</summary>
    public static void SetMask(
        Button button, float scale = 1f, bool isTinted = false, float ppuModifier = DefaultPpu, bool ignoreCallback = false)
    {
        SetMask(button.Box, scale, isTinted, ppuModifier);
        var proxy = _instance._fakeRect;
        proxy.SetActive(true);
        proxy.Cover(_instance._inputMask.Box);
        proxy.Owner.LocalScale = _instance._inputMask.Owner.LocalScale;
        _instance._fakeButton.Clicked += MaskCallback;

        void MaskCallback()
        {
            // What the press does and what the tutorial saves on it reach the save in one write.
            using var transaction = SaveDataController.BeginTransaction();
            OnMaskPress?.Invoke();
            if (!ignoreCallback)
                button.Click();

            Hide();
            _instance._fakeButton.Clicked -= MaskCallback;
            proxy.SetActive(false);
            OnMaskClick?.Invoke();
        }
    }

    /// <summary>Closes the mask at the toggle's next change, either way.</summary>
    public static void SetMask(Toggle toggle)
    {
        SetMask(toggle.Box);
        toggle.Changed += MaskCallback;

        void MaskCallback(bool isOn)
        {
            using var transaction = SaveDataController.BeginTransaction();
            Hide();
            toggle.Changed -= MaskCallback;
            OnMaskClick?.Invoke();
        }
    }

    public static void SetDialogueMask(Box target, float ppuModifier = DefaultPpu)
    {
        Canvas.ForceLayout();
        _instance._dialogueMask.Box.Cover(target);
        _instance._dialogueMask.CornerDensity = ppuModifier == 0f ? DefaultPpu : ppuModifier;
        ShowWithoutBlocking(_instance._dialogueMaskBackground);
        ShowWithoutBlocking(_instance._dialogueMask);
    }

    public static void DisableDialogueMask() => _instance._dialogueMaskBackground.SetActive(false);

    protected override void OnCreated()
    {
        _instance ??= this;
        Hide();
    }

    private static void Hide() => SetActive(false, isHighlighterActive: true);

    private static void ShowWithoutBlocking(Graphic graphic)
    {
        graphic.SetActive(true);
        graphic.CatchesTouches = false;
    }

    private void ParkPointer()
    {
        Tween.KillAll(_inputMaskHighlighter);
        Tween.KillAll(_inputMaskHighlighter.Owner);
        var hole = _inputMask.Position;
        _inputMaskHighlighter.Owner.Position = new Vector3(hole.X + OFFSETX, hole.Y + _inputMask.Box.Height / 2f, 0f);
        _inputMaskHighlighter.Color = Color.Clear;
    }

    private void WavePointer()
    {
        var pointer = _inputMaskHighlighter.Owner;
        var hole = _inputMask.Position;
        var side = hole.X > Display.Size.X * FLIPTHRESHOLD ? -1f : 1f;
        pointer.LocalScale = pointer.LocalScale with { X = MathF.CopySign(pointer.LocalScale.X, side) };

        // The hole's own size, whatever it is scaled by.
        var (width, height) = (_inputMask.Box.Width, _inputMask.Box.Height);
        pointer.Position = new Vector3(hole.X + side * OFFSETX + side * width / 2f, hole.Y + height / 2f, 0f);
        _inputMaskHighlighter.TweenColor(Color.White, AnimationSeconds).Unscaled();
        pointer.TweenMove(new Vector3(hole.X + side * OFFSETX, hole.Y, 0f), AnimationSeconds)
            .With(Ease.InCubic).Looping(-1, yoyo: true).Unscaled();
    }
}
