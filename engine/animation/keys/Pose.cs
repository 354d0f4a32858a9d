using Engine.Graphics;

namespace Engine.Animation;

/// <summary>The keyed properties of one object. Whatever has no keys is left alone.</summary>
[Authored]
public sealed class Pose
{
    public Keys<Vector2>? Position { get; set; }

    /// <summary>In degrees.</summary>
    public Keys<float>? Rotation { get; set; }

    public Keys<float>? Scale { get; set; }

    /// <summary>A scale for each axis, which multiplies <see cref="Scale"/>.</summary>
    public Keys<Vector2>? Stretch { get; set; }

    public Keys<Color>? Color { get; set; }
    public Keys<float>? Alpha { get; set; }
    public Keys<Sprite>? Sprite { get; set; }
    public Keys<bool>? Active { get; set; }

    /// <summary>The time of the last key.</summary>
    public float End =>
        new[] { Position?.End, Rotation?.End, Scale?.End, Stretch?.End, Color?.End, Alpha?.End, Sprite?.End, Active?.End }.Max() ?? 0f;

    /// <summary>Poses an object, with positions in its parent's space.</summary>
    public void Apply(SceneObject target, float time)
    {
        if (Position is not null)
            target.LocalPosition = Position.At(time).WithZ(target.LocalPosition.Z);
        ApplyLook(target, time);
    }

    /// <summary>Poses an object, with positions counted in the world from <paramref name="origin"/>. Its depth moves with its y.</summary>
    public void Apply(SceneObject target, float time, Vector2 origin)
    {
        if (Position is not null)
        {
            var point = origin + Position.At(time);
            target.Position = point.WithZ(target.Position.Z + point.Y - target.Position.Y);
        }

        ApplyLook(target, time);
    }

    private void ApplyLook(SceneObject target, float time)
    {
        if (Rotation is not null)
            target.LocalRotation = Rotation.At(time);
        if (Scale is not null || Stretch is not null)
            target.LocalScale = ((Stretch?.At(time) ?? Vector2.One) * (Scale?.At(time) ?? 1f)).WithZ(1f);
        if ((Color is not null || Alpha is not null) && target.Get<ITinted>() is { } tinted)
            tinted.Color = Tint(tinted.Color, time);
        if (Sprite is not null)
            target.Get<ISpriteHolder>()?.Sprite = Sprite.At(time);
        if (Active is not null)
            target.SetActive(Active.At(time));
    }

    private Color Tint(Color present, float time)
    {
        var color = Color?.At(time) ?? present;
        return Alpha is null ? color : color.WithAlpha(Alpha.At(time));
    }
}
