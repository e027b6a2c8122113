using Korvane.Content.Battlefields;
using Korvane.Engine.Physics;
using Korvane.Game;
using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Weapons.Auxiliaries;
using Korvane.Game.Weapons.Collisions;
using Korvane.Game.Weapons.Damage;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Content.Weapons.Kit;

/// <summary>The moments at which a projectile runs into something. Its shape is the collider of its picture.</summary>
internal static class Impacts
{
    /// <summary>Long enough to get off a tank's roof, and too short to fall through the ground.</summary>
    private const float TimeToGetClear = 0.1f;

    extension(Projectile projectile)
    {
        /// <summary>It meets the ground or a tank.</summary>
        /// <param name="startsInContact">For a piece that springs from where its parent hit.</param>
        public Moment Hits(bool startsInContact = false)
        {
            var filter = new CollisionDetectionFilter
            {
                IgnoreOtherOverlappingCollidersAtLaunch = startsInContact,
                ResetTimeout = startsInContact ? TimeToGetClear : null,
            };
            var resolver = new BasicCollisionResolver { ActiveMotion = projectile.Motion };
            var hit = projectile.Sweeps(Layers.Solid, resolver, filter);
            resolver.OnCollided += hit.Sense;
            return hit;
        }

        /// <summary>It meets a tank, which the contact names. Of two moments in one step, the one given first wins.</summary>
        public Moment HitsTank()
        {
            var resolver = new ShooterCollisionResolver();
            var hit = projectile.Sweeps(Layers.Default, resolver);
            resolver.OnCollided += hit.Sense;
            return hit;
        }

        /// <summary>A tank touches it, or a blast reaches it.</summary>
        public Moment IsTripped()
        {
            var resolver = new MineCollisionResolver();
            var tripped = projectile.Sweeps(Layers.Default, resolver);
            resolver.OnCollided += tripped.Sense;
            projectile.Body.Layer = Layers.Mine;
            projectile.Root.Add(new MineDamageReceiver()).OnDamaged += tripped.Happen;
            return tripped;
        }

        /// <summary>It lands, stands up and signals the spot to whatever is to come.</summary>
        public Moment Marks(Template<ParticleSystemWrapper> signal, SoundConfig sound)
        {
            var show = projectile.InFront().Shows(signal, isSteady: true);
            return projectile
                .Hits()
                .Halts(projectile.Plant(), _ => show(new ContactData(projectile.Position)), projectile.Plays(sound));
        }

        /// <summary>Hops onwards at the same height whatever the slope: each hop but the last, and the last.</summary>
        public (Moment Hop, Moment Last) Hops(int times, float speedKept, float liftOff) =>
            projectile.Rebounds(
                times,
                isUnlimited: false,
                new BounceSettings
                {
                    Mode = BounceSettings.BounceMode.OverrideNormal,
                    BounceDamping = speedKept,
                    MinVerticalBounceSpeed = liftOff,
                }
            );

        /// <summary>Bounces about like a ball until it rests, and gives the first bounce.</summary>
        public Moment Bounces(float speedKept) =>
            projectile.Rebounds(times: 1, isUnlimited: true, new BounceSettings { BounceDamping = speedKept }).Each;

        /// <summary>Drags every tank within a radius towards it, and gives the way to let them go.</summary>
        public Action<ContactData> Pulls(float radius)
        {
            var field = projectile.Root.Add(
                new CircleEnterExitTrigger { TriggerRadius = radius, ContactFilter = Layers.Default }
            );
            var mover = projectile.Root.Add(new TankMover());
            field.OnEnteredTrigger += mover.MoveTanks;
            field.OnExitedTrigger += mover.StopTanks;
            projectile.Ended += () => field.IsActive = false;
            return _ => field.IsActive = false;
        }

        private (Moment Each, Moment Last) Rebounds(int times, bool isUnlimited, BounceSettings settings)
        {
            var resolver = new BounceCollisionResolver
            {
                ActiveMotion = projectile.Motion,
                ActiveCollider = projectile.Body.Get<Collider>(),
                TargetBounces = times,
                UnlimitedBounces = isUnlimited,
                BounceSettings = settings,
            };
            var (each, last) = (projectile.Sweeps(Layers.Solid, resolver), new Moment(projectile));
            resolver.OnBounced += each.Sense;
            resolver.OnTargetBouncesReached += last.Sense;
            return (each, last);
        }

        private Moment Sweeps(ContactFilter layers, CollisionResolver resolver, CollisionDetectionFilter? filter = null)
        {
            var (motion, shape) = (projectile.Motion, projectile.Body.Get<Collider>());
            filter ??= new();
            AbstractCastCollisionDetection detection = shape is BoxCollider box
                ? new BoxCastCollisionDetection
                {
                    Motion = motion,
                    BoxCollider = box,
                    ContactFilter = layers,
                    CollisionDetectionFilter = filter,
                }
                : new CircleCastCollisionDetection
                {
                    Motion = motion,
                    CircleCollider = (CircleCollider)shape,
                    ContactFilter = layers,
                    CollisionDetectionFilter = filter,
                };

            projectile.Root.Add(detection).OnCollided += projectile.Root.Add(resolver).ResolveCollisions;
            return new Moment(projectile);
        }
    }
}
