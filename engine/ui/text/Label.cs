using Engine.Graphics;

namespace Engine.UI;

/// <summary>A text in a box. It wraps, shrinks to fit, and is laid out only when it is drawn or measured after a change.</summary>
public class Label : Graphic, IMeasured, IValidated
{
    /// <summary>How far a text shrinks when it is given no smallest size.</summary>
    private const float DefaultShrink = 0.5f;

    /// <summary>The text, with its tags.</summary>
    [Authored] private string _text = "";

    /// <summary>The name of one of the <see cref="TextStyles"/>, which gives whatever is not set here.</summary>
    [Authored] private string _style = TextStyles.Default;

    /// <summary>The em, in pixels.</summary>
    [Authored] private float? _size;

    /// <summary>The smallest em, in pixels, that the text shrinks to.</summary>
    [Authored] private float? _minSize;

    [Authored] private bool? _bold;

    /// <summary>The outline's width, in pixels.</summary>
    [Authored] private float? _outline;

    [Authored] private Color? _outlineColor;

    /// <summary>Whether a line that is too long goes on in the next.</summary>
    [Authored] private bool _wrap = true;

    /// <summary>Whether tags are read. Switch it off for what a player typed.</summary>
    [Authored] private bool _rich = true;

    private TextLayout? _layout;
    private bool _isRead;
    private Vector2? _fittedTo;

    /// <summary>Where the text sits in the box.</summary>
    [Authored] public Alignment Align { get; set; } = Alignment.Center;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    public float FontSize
    {
        get => _size ?? Style.Size;
        set => Change(ref _size, value);
    }

    public float MinSize
    {
        get => _minSize ?? FontSize * DefaultShrink;
        set => Change(ref _minSize, value);
    }

    public bool IsBold
    {
        get => _bold ?? Style.Bold;
        set => Change(ref _bold, value);
    }

    public float Outline
    {
        get => _outline ?? Style.Outline;
        set => _outline = value;
    }

    public Color OutlineColor
    {
        get => _outlineColor ?? Style.OutlineColor;
        set => _outlineColor = value;
    }

    public bool IsRich
    {
        get => _rich;
        set => Change(ref _rich, value);
    }

    /// <summary>How many characters are drawn; the rest keep their places.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    public int CharacterCount => Read().CharacterCount;

    /// <summary>The lines as they are drawn.</summary>
    public TextLayout Lines
    {
        get
        {
            var layout = Read();
            if (_fittedTo != Box.Size)
                layout.Fit(Box.Size, MinSize, _wrap);
            _fittedTo = Box.Size;
            return layout;
        }
    }

    protected override Color DefaultColor => Style.Color;

    private TextStyle Style => field ??= TextStyles.Find(_style) ?? new TextStyle();

    public override void Draw(DrawList list, Box box, Color tint)
    {
        if (_text.Length > 0)
            Lines.Draw(list, box.Rect, Align, Owner.LocalToWorld, new TextPaint(Color, tint, Outline, OutlineColor, VisibleCharacters));
    }

    float? IMeasured.MeasureWidth() => Measure(float.PositiveInfinity).X;

    float? IMeasured.MeasureHeight(float width) => Measure(width).Y;

    void IValidated.Validate(ContentNode source)
    {
        if (TextStyles.Find(_style) is null)
            throw source.Error($"there is no text style '{_style}'");
    }

    private Vector2 Measure(float width)
    {
        _fittedTo = null;
        return Read().Arrange(_wrap ? width : float.PositiveInfinity);
    }

    private TextLayout Read()
    {
        _layout ??= new TextLayout();
        if (!_isRead)
            _layout.SetText(_text, FontSize, IsBold, _rich);
        _isRead = true;
        return _layout;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        _isRead = false;
        _fittedTo = null;
        if (Box.Stretches(Axis.X) || Box.Stretches(Axis.Y))
            Box.InvalidateOuterLayout();
    }
}
