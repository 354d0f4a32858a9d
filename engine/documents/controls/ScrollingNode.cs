using Engine.Graphics;
using Engine.UI;

namespace Engine.Documents;

/// <summary>A window onto something taller, which is dragged, flung, rolled by the wheel or moved by the thumb at its right edge.</summary>
public abstract class ScrollingNode : Node
{
    /// <summary>In document units.</summary>
    private const float UnitsPerNotch = 60f, ThumbWidth = 3f, ThumbReach = 12f, ShortestThumb = 24f, RestDistance = 0.1f;

    /// <summary>Per second: how fast a wheel turn and a fling are used up, and the measured speed follows the finger.</summary>
    private const float WheelRate = 18f, FlingRate = 4f, Tracking = 20f;

    private const float ThumbOpacity = 0.35f;

    private Grip _grip;
    private float _travel;
    private float _rate;
    private float _dragged;
    private float _speed;

    private enum Grip
    {
        None,
        Content,
        Thumb,
    }

    internal override bool ClipsChildren => true;

    /// <summary>The share of the content that is in view.</summary>
    private protected abstract float VisibleShare { get; }

    /// <summary>How far it is scrolled, 0..1 from the top.</summary>
    private protected abstract float Progress { get; set; }

    internal void Stop() => _travel = _speed = _dragged = 0;

    internal void Roll(float notches) => (_travel, _rate) = (_travel - notches * UnitsPerNotch, WheelRate);

    internal override float MeasureContentWidth() => 0;

    internal override bool BeginDrag(Pointer pointer)
    {
        var isOnThumb = VisibleShare < 1 && pointer.PressPosition.X > ScreenRect.Max.X - ThumbReach * PixelsPerUnit;
        _grip = isOnThumb ? Grip.Thumb : Grip.Content;
        return true;
    }

    internal override void Drag(Pointer pointer)
    {
        if (_grip == Grip.Thumb)
        {
            Progress = Maths.ShareBetween(ScreenRect.Max.Y, ScreenRect.Y, pointer.Position.Y);
            return;
        }

        _dragged += pointer.Delta.Y / PixelsPerUnit;
        ScrollBy(pointer.Delta.Y / PixelsPerUnit);
    }

    internal override void EndDrag() => (_grip, _travel, _rate) = (Grip.None, _speed / FlingRate, FlingRate);

    internal override void Tick()
    {
        var seconds = Clock.UnscaledDelta;
        if (_grip == Grip.Content && seconds > 0)
            (_speed, _dragged) = (float.Lerp(_dragged / seconds, _speed, MathF.Exp(-Tracking * seconds)), 0);
        else if (MathF.Abs(_travel) > RestDistance)
            Coast(_travel * (1 - MathF.Exp(-_rate * seconds)));
        base.Tick();
    }

    internal override void DrawContent(DrawList list, Color ink)
    {
        if (!(VisibleShare < 1))
            return;

        var length = MathF.Max(ShortestThumb, Bounds.Height * VisibleShare);
        var thumb = new Rect(Bounds.Width - ThumbWidth, (Bounds.Height - length) * (1 - Progress), ThumbWidth, length);
        list.Fill(thumb, Placement, ink.WithAlpha(ink.A * ThumbOpacity));
    }

    /// <summary>Moves the view down by so many units. The next layout keeps it within the content.</summary>
    private protected abstract void ScrollBy(float units);

    private void Coast(float units)
    {
        _travel -= units;
        ScrollBy(units);
    }
}
