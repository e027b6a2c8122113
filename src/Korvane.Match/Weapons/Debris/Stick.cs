/*
 * Adds two ends of its own to a tumbling piece: a fade that starts at launch, and a chance to
 * vanish each time a blast damages it. Both only raise OnDestroy, and the listener removes the
 * stick. The longer Initialize must run before Launch, which reads the delay and duration it
 * stores.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Tweens;
using Korvane.Game.Opponent.TerrainObjects.Contacts;

namespace Korvane.Game.Weapons.Debris;

/// <summary>A piece of a broken object. It lies about for a while and fades, unless a blast takes it first.</summary>
public sealed class Stick : BaseRigidBodyDebris
{
    private const float InitialAlpha = 1;
    private const float FadeOutAlpha = 0;

    private float fadeOutDelay;
    private float fadeOutDuration;
    private float destroyChanceOnHitByExplosion;

    public required SpriteRenderer SpriteRenderer { get; init; }

    public required TerrainObjectDamageReceiver DamageReceiver { get; init; }

    public void Initialize(
        Rect levelBounds,
        Vector3 position,
        float angle,
        float fadeOutDelay,
        float fadeOutDuration,
        float destroyChanceOnHitByExplosion
    )
    {
        Initialize(levelBounds, position, angle);
        DamageReceiver.OnDamaged += TakeHit;
        (this.fadeOutDelay, this.fadeOutDuration) = (fadeOutDelay, fadeOutDuration);
        this.destroyChanceOnHitByExplosion = destroyChanceOnHitByExplosion;
        // A reused stick may have faded to nothing in its last life, so it is made opaque again.
        SpriteRenderer.Color = SpriteRenderer.Color.WithAlpha(InitialAlpha);
    }

    public override void Deinitialize()
    {
        base.Deinitialize();
        // A fade left running could end the stick early in its next life.
        Tween.KillAll(this);
        DamageReceiver.OnDamaged -= TakeHit;
    }

    public override void Launch(Vector2 velocity)
    {
        base.Launch(velocity);
        SpriteRenderer
            .FadeTo(FadeOutAlpha, fadeOutDuration)
            .Delayed(fadeOutDelay)
            .OwnedBy(this)
            .OnComplete(DispatchOnDestroy);
    }

    private void TakeHit()
    {
        // With a chance of 0.5, a draw of 0.3 removes the stick and 0.7 leaves it to fade.
        if (World.VisualRandom.Value() <= destroyChanceOnHitByExplosion)
            DispatchOnDestroy();
    }
}
