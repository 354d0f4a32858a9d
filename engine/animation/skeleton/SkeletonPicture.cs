using Engine.Graphics;
using Engine.UI;

namespace Engine.Animation;

/// <summary>Draws the <see cref="Skeleton"/> on its object in the interface, as large as fits, standing on the lower edge.</summary>
public sealed class SkeletonPicture : Graphic
{
    private Skeleton _skeleton = null!;

    public override void Draw(DrawList list, Box box, Color tint)
    {
        var area = box.Rect;
        var figure = _skeleton.Rig.Bounds;
        var scale = MathF.Min(area.Width / figure.Width, area.Height / figure.Height);
        var fit = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(area.Center.X, area.Y - figure.Y * scale);
        _skeleton.Draw(list, fit * Owner.LocalToWorld, Color * tint);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _skeleton = Owner.Require<Skeleton>();
        _skeleton.IsDrawnElsewhere = true;
    }
}
