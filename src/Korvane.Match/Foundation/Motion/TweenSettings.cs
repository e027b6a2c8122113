using Korvane.Engine.Assets;
using Korvane.Engine.Tweens;

namespace Korvane.Game.Foundation.Motion;

/// <summary>The authored timing of a tween, in seconds.</summary>
public sealed class TweenSettings : DataAsset
{
    public float Delay { get; init; }

    public required float Duration { get; init; }

    /// <summary>One of the standard eases, or a curve.</summary>
    public Easing Ease { get; init; } = Engine.Tweens.Ease.Linear;

    /// <summary>The delay and the ease; the duration is given when the tween is made.</summary>
    public TweenParameters Parameters => new(Delay, Ease);
}
