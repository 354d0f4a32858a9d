using Engine.Graphics;
using Engine.UI;

namespace Engine.Documents;

/// <summary>The rail and knob of a <see cref="SliderNode"/>.</summary>
internal sealed class SliderTrack : Node
{
    /// <summary>In document units.</summary>
    private const float RailHeight = 3f, KnobSize = 12f;

    private const float EmptyRailOpacity = 0.25f;

    /// <summary>A finger is no more exact than this many significant digits of the range.</summary>
    private const int Digits = 3;

    private readonly SliderNode _slider;

    /// <summary>Where the rail was when it was grabbed: a slider that resizes the document must not run from the finger.</summary>
    private Rect _grabbed;

    public SliderTrack(SliderNode slider) => (_slider, Role) = (slider, "slider-track");

    internal override bool TakesClicks => true;

    private Rect Rail => Rect.Around(Inside.Center, new Vector2(Inside.Width - KnobSize, RailHeight));

    internal override void Click(Vector2 screenPoint)
    {
        _grabbed = Rail.Transform(Placement);
        Follow(screenPoint);
    }

    internal override bool BeginDrag(Pointer pointer)
    {
        _grabbed = Rail.Transform(Placement);
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return moved.X >= moved.Y;
    }

    internal override void Drag(Pointer pointer) => Follow(pointer.Position);

    internal override void DrawContent(DrawList list, Color ink)
    {
        var filled = Rail with { Width = Rail.Width * Maths.ShareBetween(_slider.Low, _slider.High, _slider.Value) };
        list.Fill(Rail, Placement, ink.WithAlpha(ink.A * EmptyRailOpacity));
        list.Fill(filled, Placement, ink);
        list.FillRounded(Rect.Around(new Vector2(filled.Max.X, filled.Center.Y), new Vector2(KnobSize)), KnobSize, Placement, ink);
    }

    private void Follow(Vector2 screenPoint)
    {
        var value = Maths.Lerp(_slider.Low, _slider.High, Maths.ShareBetween(_grabbed.X, _grabbed.Max.X, screenPoint.X));
        var decimals = Math.Clamp(Digits - 1 - MathF.Floor(MathF.Log10(MathF.Abs(_slider.High - _slider.Low))), 0, 2 * Digits);
        _slider.Value = MathF.Round(value, (int)decimals);
    }
}
