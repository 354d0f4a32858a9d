/*
 * Builds tweens that read a property of an object through one delegate and write it back through
 * another. Calling a method only creates and lists the tween; the start value is read when it
 * first plays, after any delay. The object is also passed as the target, so KillAll can find the
 * tween and it dies with the object.
 */
namespace Engine.Tweens;

/// <summary>Tweens of placement and colour. Each has the thing it changes as its target.</summary>
public static class SceneTweens
{
    extension(SceneObject target)
    {
        public ValueTween<Vector3> TweenMove(Vector3 to, float duration) =>
            Tween.Value(() => target.Position, value => target.Position = value, to, duration, target);

        // Each write rereads the position and replaces X alone, so a TweenMoveY running alongside
        // keeps its Y, whereas a TweenMove would overwrite both.
        public ValueTween<float> TweenMoveX(float to, float duration) =>
            Tween.Value(() => target.Position.X, x => target.Position = target.Position with { X = x }, to, duration, target);

        public ValueTween<float> TweenMoveY(float to, float duration) =>
            Tween.Value(() => target.Position.Y, y => target.Position = target.Position with { Y = y }, to, duration, target);

        public ValueTween<Vector3> TweenScale(Vector3 to, float duration) =>
            Tween.Value(() => target.LocalScale, value => target.LocalScale = value, to, duration, target);

        public ValueTween<Vector3> TweenScale(float to, float duration) => target.TweenScale(new Vector3(to), duration);

        public ValueTween<float> TweenScaleX(float to, float duration) =>
            Tween.Value(() => target.LocalScale.X, x => target.LocalScale = target.LocalScale with { X = x }, to, duration, target);

        /// <summary>Turns about each axis the shortest way.</summary>
        public ValueTween<Vector3> TweenLocalRotate(Vector3 to, float duration) =>
            new(() => target.LocalEuler, value => target.LocalEuler = value, to, duration, target, Turn);
    }

    extension(ITinted target)
    {
        public ValueTween<Color> TweenColor(Color to, float duration) =>
            Tween.Value(() => target.Color, value => target.Color = value, to, duration, target);

        // Replaces alpha in the current colour, so colour changes made meanwhile survive.
        public ValueTween<float> TweenAlpha(float to, float duration) =>
            Tween.Value(() => target.Color.A, alpha => target.Color = target.Color.WithAlpha(alpha), to, duration, target);
    }

    /// <summary>
    /// Adds a share of the signed turn, so values on the way may lie outside from..to; at the end
    /// ValueTween sets the exact end value instead.
    /// </summary>
    private static float Turn(float from, float to, float t) => from + Maths.ShortestTurn(from, to) * t;

    private static Vector3 Turn(Vector3 from, Vector3 to, float t) =>
        new(Turn(from.X, to.X, t), Turn(from.Y, to.Y, t), Turn(from.Z, to.Z, t));
}
