namespace Engine.Tweens;

/// <summary>The chainable settings of a tween.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        public T With(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        /// <summary>Plays on unscaled time, and so also while the game is paused.</summary>
        public T Unscaled(bool isUnscaled = true)
        {
            tween.IsUnscaled = isUnscaled;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = MathF.Max(0f, seconds);
            return tween;
        }

        /// <param name="count">How many cycles to play; -1 for ever.</param>
        /// <param name="yoyo">Plays every second cycle backwards.</param>
        public T Looping(int count = -1, bool yoyo = false)
        {
            (tween.Cycles, tween.IsYoyo) = (count, yoyo);
            return tween;
        }

        /// <summary>Waits for <see cref="Tween.Play"/>.</summary>
        public T Held()
        {
            tween.IsHeld = true;
            return tween;
        }

        /// <summary>Gives it a target to be killed by and to die with.</summary>
        public T For(object target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated = callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed = callback;
            return tween;
        }

        /// <summary>Called when it is over, whether finished or killed.</summary>
        public T OnRemoved(Action? callback)
        {
            tween.Removed = callback;
            return tween;
        }
    }
}
