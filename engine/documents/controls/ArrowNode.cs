using Engine.Graphics;

namespace Engine.Documents;

/// <summary>The triangle that tells whether a section or a list of choices is open.</summary>
internal sealed class ArrowNode : Node
{
    public ArrowNode() => Role = "arrow";

    public bool PointsDown { get; set; }

    internal override void DrawContent(DrawList list, Color ink)
    {
        var ahead = (PointsDown ? -Vector2.UnitY : Vector2.UnitX) * Inside.Width / 2;
        var aside = new Vector2(-ahead.Y, ahead.X);
        Vector2 tip = Inside.Center + ahead, back = Inside.Center - ahead * 0.7f;
        list.FillQuad(tip, back + aside, back, back - aside, Placement, ink);
    }
}
