/*
 * Puts together five party shots, listed in All, from the weapon kit's parts. Skipper does its
 * work alone; the others hand over to the private templates. Popper and jack_in_the_box throw
 * their pieces up on impact, juggler fires its balls as a salvo, and sticky_gift lays one of two
 * traps, which differ in motion and height but share Ticks for looks and fuse.
 */
using Korvane.Content.Sounds;
using Korvane.Content.Weapons.Kit;
using Korvane.Engine.Animation;
using Korvane.Engine.Cameras;
using Korvane.Engine.Tweens;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Motions;
using Korvane.Game.Weapons.Spread;
using static Korvane.Content.Weapons.Kit.Offspring;
using static Korvane.Content.Weapons.Kit.Projectile;

namespace Korvane.Content.Weapons;

/// <summary>Circus tricks.</summary>
public static class JesterWeapons
{
    private static readonly Template<Weapon> Candy = Piece(
        "popper/candy",
        candy =>
        {
            candy.Looks(Projectiles.Candy, 4.4f).Trails(Wakes.Glitter).Tumbles(700);
            // Candy is created where the cone hit, so it may already touch something;
            // startsInContact tells Hits as much.
            candy.Hits(startsInContact: true).Ends(candy.Blast(Bang.SmallParty));
        }
    );

    private static readonly Template<Weapon> Ball = Piece(
        "juggler/ball",
        ball =>
        {
            ball.Looks(Projectiles.JugglingBall, 4.6f).Trails(Wakes.Glitter).Tumbles(520).Fired(WeaponSounds.Mortar);
            var burst = ball.Blast(Bang.SmallParty);
            ball.HitsTank().Ends(burst);
            // Only a tank sets the ball off at once. A bounce shows dust and starts a fuse: a ball
            // that bounces at 2 seconds bursts at about 3.1, unless it meets a tank before.
            ball.Bounces(speedKept: 0.33f).Does(ball.Shows(Bang.Thud)).Later(1.1f).Ends(burst);
        }
    );

    private static readonly Template<Weapon> Jack = Piece(
        "jack_in_the_box/jack",
        jack =>
        {
            // Tumbles(0) is not idle: it picks an arc that does not turn the picture along the
            // flight, so Jack stays upright. OutBack overshoots full size before settling.
            jack.Looks(Projectiles.Jack, 8)
                .Swells(from: 0.2f, seconds: 0.35f, Ease.OutBack)
                .Trails(Wakes.Glitter)
                .Tumbles(0)
                .Sounds(WeaponSounds.Bounce);
            jack.Hits(startsInContact: true).Ends(jack.Blast(Bang.Party));
        }
    );

    private static readonly Template<Weapon> GiftOnTank = Trap(
        "sticky_gift/riding",
        gift => Ticks(gift.Moves(new FollowTransformMotion()), height: 9.5f)
    );

    /// <summary>
    /// The drawing is 7 high, so at 2.7 its square reaches from 0.8 below the root to 6.2 above it.
    /// Lies also lets the gift sink with the ground.
    /// </summary>
    private static readonly Template<Weapon> GiftOnGround = Trap(
        "sticky_gift/lying",
        gift => Ticks(gift.Lies(), height: 2.7f)
    );

    public static readonly IReadOnlyList<Template<Weapon>> All =
    [
        Shot(
            "skipper",
            ball =>
            {
                ball.Looks(Projectiles.BeachBall, 5.5f).Trails(Wakes.Glitter).Tumbles(400).Fired(WeaponSounds.Mortar);
                var burst = ball.Blast(Bang.SmallParty);
                var (hop, last) = ball.Hops(3, speedKept: 0.3f, liftOff: 36);
                hop.Does(burst, ball.Plays(WeaponSounds.Bounce));
                last.Ends(burst);
            }
        ),
        Shot(
            "popper",
            cone =>
            {
                cone.Looks(Projectiles.Popper).Trails(Wakes.Glitter).Arcs().Fired(WeaponSounds.Cannon);
                cone.Hits().Ends(cone.Blast(Bang.SmallParty), cone.ThrowsUp(Candy, power: 0.38f, -14, -7, 0, 7, 14));
            }
        ),
        Shot("juggler", hands => hands.AimedOff(beyond: -6).Salvo(Ball, new NormalSpreadRegulator(), interval: 0.26f)),
        Shot(
            "jack_in_the_box",
            box =>
            {
                box.Looks(Projectiles.ToyBox).Trails(Wakes.Glitter).Tumbles(280).Fired(WeaponSounds.Mortar);
                box.Hits().Ends(box.Blast(Bang.SmallParty), box.ThrowsUp(Jack, power: 0.46f, 0));
            }
        ),
        Shot(
            "sticky_gift",
            gift =>
            {
                gift.Looks(Projectiles.Gift).Trails(Wakes.Glitter).Tumbles(240).Fired(WeaponSounds.Mortar);
                // Neither landing does harm; the blast waits in the trap that is laid.
                gift.HitsTank().Ends(gift.Lays(GiftOnTank));
                gift.Hits().Ends(gift.Lays(GiftOnGround), gift.Shows(Bang.Thud));
            }
        ),
    ];

    /// <summary>The opponent has one turn before the gift goes off.</summary>
    private static void Ticks(Projectile gift, float height)
    {
        gift.Looks(Projectiles.Gift, 7)
            .Raised(height)
            .InFront()
            .Blinks(Palette.MainAction, height: 2, period: 0.5f)
            .Sounds(WeaponSounds.Arm);
        // Starts and ends at -7 degrees, so the loop has no jump, and lasts 0.5 seconds like the
        // blink. It turns the body alone, which carries the lamp along.
        gift.Body.Loops(new Clip().Rotate(gift.Body, (0, -7), (0.25f, 7), (0.5f, -7)));
        // The with expression copies Party, leaving the shared one at a Shake of 1. At 1.6, Shows
        // would pick the strong taptic pulse.
        gift.AfterTurns(2).Ends(gift.Blast(Bang.Party with { Shake = 1.6f }));
    }
}
