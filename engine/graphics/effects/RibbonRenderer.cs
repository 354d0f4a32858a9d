using Engine.Tweens;

namespace Engine.Graphics;

/// <summary>Draws a band through points, whose width and colour change from its start to its end.</summary>
public abstract class RibbonRenderer : EffectRenderer
{
    /// <summary>Stretched along the band, its left edge at the start; a plain band when absent.</summary>
    [Authored] public Sprite? Sprite { get; set; }

    /// <summary>In world units.</summary>
    [Authored] public float StartWidth { get; set; } = 0.1f;

    /// <summary>In world units.</summary>
    [Authored] public float EndWidth { get; set; } = 0.1f;

    [Authored] public Color StartColor { get; set; } = Color.White;
    [Authored] public Color EndColor { get; set; } = Color.White;

    protected abstract int JointCount { get; }

    /// <summary>Blends both colours from where they are now.</summary>
    public Tween TweenColors(Color start, Color end, float seconds)
    {
        var (fromStart, fromEnd) = (StartColor, EndColor);
        return Tween.Value(() => 0f, Blend, 1f, seconds, target: this);

        void Blend(float t) => (StartColor, EndColor) = (Color.Lerp(fromStart, start, t), Color.Lerp(fromEnd, end, t));
    }

    /// <summary>A point in the world, counted from the band's start.</summary>
    protected abstract Vector2 WorldPoint(int index);

    protected override void Draw(DrawList list)
    {
        var length = 0f;
        for (var i = 1; i < JointCount; i++)
            length += Vector2.Distance(WorldPoint(i - 1), WorldPoint(i));
        if (length <= 0f)
            return;

        var covered = 0f;
        var behind = CrossSection(0, 0f);
        for (var i = 1; i < JointCount; i++)
        {
            covered += Vector2.Distance(WorldPoint(i - 1), WorldPoint(i));
            var ahead = CrossSection(i, covered / length);
            list.Quad(Sprite?.Texture, behind.Right, ahead.Right, ahead.Left, behind.Left, PaintOf(Color.White));
            behind = ahead;
        }
    }

    private (Vertex Left, Vertex Right) CrossSection(int index, float along)
    {
        var heading = (WorldPoint(Math.Min(index + 1, JointCount - 1)) - WorldPoint(Math.Max(index - 1, 0))).Normalized();
        var reach = new Vector2(-heading.Y, heading.X) * float.Lerp(StartWidth, EndWidth, along) / 2f;
        var color = Color.Lerp(StartColor, EndColor, along);
        var point = WorldPoint(index);
        return (new Vertex(point + reach, Sprite?.UvAt(along, 1f) ?? default, color),
            new Vertex(point - reach, Sprite?.UvAt(along, 0f) ?? default, color));
    }
}
