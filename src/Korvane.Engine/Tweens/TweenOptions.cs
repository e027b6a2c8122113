namespace Korvane.Engine.Tweens;

/// <summary>The options that every kind of tween has.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Tags it for <see cref="Tween.KillAll"/> and <see cref="Tween.CompleteAll"/>.</summary>
        public T OwnedBy(object owner)
        {
            tween.Owner = owner;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = MathF.Max(0, seconds);
            return tween;
        }

        /// <summary>Runs in real time, whatever the time scale.</summary>
        public T Unscaled(bool isUnscaled = true)
        {
            tween.IsUnscaled = isUnscaled;
            return tween;
        }

        /// <summary>Adds a callback, which a killed tween does not make.</summary>
        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}

/// <summary>An authored delay and pace, for <see cref="ValueTween.With"/>.</summary>
public readonly record struct TweenParameters(float Delay, Easing Easing);
