using Korvane.Engine.Tweens;

namespace Korvane.Game.Foundation.Motion;

/// <summary>Calls made later through the tweens, so that they die with what they belong to.</summary>
public static class DelayedCalls
{
    /// <param name="delay">In seconds of game time, or of real time when <paramref name="ignoreTimeScale"/> is set.</param>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false) =>
        Tween.After(delay, callback).Unscaled(ignoreTimeScale);
}
