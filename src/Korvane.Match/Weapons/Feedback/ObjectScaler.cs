/*
 * Sets the starting scale on initialisation and tweens to the end scale, at once or when
 * StartScaling is called.
 */
using Korvane.Engine.Tweens;

namespace Korvane.Game.Weapons.Feedback;

/// <summary>Makes its object swell or shrink.</summary>
public sealed class ObjectScaler : WeaponCue
{
    public required Vector2 StartScale { get; init; }
    public required Vector2 EndScale { get; init; }
    public required float ScaleDuration { get; init; }
    public Easing ScaleEasing { get; init; }

    public void StartScaling() => Transform.ScaleTo(EndScale, ScaleDuration).Eased(ScaleEasing).OwnedBy(this);

    protected override void Cue() => StartScaling();

    protected override void WhenInitialized()
    {
        // Has to precede the base call, which may start the tween; it also clears the scale left
        // by an earlier use.
        Transform.LocalScale = StartScale;
        base.WhenInitialized();
    }

    protected override void WhenDeinitialized() => Tween.KillAll(this);
}
