using Korvane.Content.Screens.Theme;
using Korvane.Engine.Physics;
using Korvane.Game;
using Korvane.Game.Weapons.Activators;
using Korvane.Game.Weapons.Auxiliaries;
using Korvane.Game.Weapons.Motions;

namespace Korvane.Content.Weapons.Kit;

/// <summary>The moments that a projectile finds by time, by its own flight, or by looking around.</summary>
internal static class Fuses
{
    extension(Projectile projectile)
    {
        /// <summary>The first frame after its creation.</summary>
        public Moment Appears() => projectile.After(0);

        public Moment After(float seconds)
        {
            var (moment, here) = projectile.Relay();
            projectile.Root.Add(new TimerActivator { DelayTime = seconds }).OnActivated += here;
            return moment;
        }

        /// <param name="from">What starts the clock, if not the launch.</param>
        public Moment Every(float seconds, Moment? from = null)
        {
            var (moment, here) = projectile.Relay();
            var clock = projectile.Root.Add(
                new PeriodicActivator { RepeatTime = seconds, StartTimerOnInitialization = from is null }
            );
            clock.OnActivated += here;
            from?.Does(_ => clock.StartTimer());
            return moment;
        }

        /// <summary>The turns of both sides count.</summary>
        public Moment AfterTurns(int turns)
        {
            var (moment, here) = projectile.Relay();
            projectile.Root.Add(new TurnsCountdown { TurnsToActivate = turns }).OnActivate += here;
            return moment;
        }

        public Moment HasFlown(float distance)
        {
            var moment = new Moment(projectile);
            var range = projectile.Root.Add(
                new DistanceActivator { Motion = projectile.Motion, ActivationDistance = distance }
            );
            range.OnActivatedWithContactData += moment.Sense;
            (projectile.Motion as StraightMotion)?.DistanceActivator = range;
            return moment;
        }

        /// <summary>The top of its arc.</summary>
        public Moment Peaks()
        {
            var moment = new Moment(projectile);
            var falling = new VelocityActivator
            {
                Motion = projectile.Motion,
                YAxisCheckMode = VelocityActivator.CheckMode.Less,
            };
            projectile.Root.Add(falling).OnActivated += moment.Sense;
            return moment;
        }

        public Moment IsOverTank()
        {
            var moment = new Moment(projectile);
            projectile
                .Root.Add(new RaycastActivator { RayDistance = 200, ContactFilter = Layers.Default })
                .OnActivated += moment.Sense;
            return moment;
        }

        /// <summary>The ground or a tank lies that far along its line of flight, once it is clear of its own gun.</summary>
        public Moment SeesAhead(float distance)
        {
            var moment = new Moment(projectile);
            var ray = new RaycastActivator
            {
                AlignRayToVelocity = projectile.Motion,
                RayDistance = distance,
                ContactFilter = Layers.Solid,
                RaycastingDelay = 0.25f,
            };
            projectile.Root.Add(ray).OnActivated += moment.Sense;
            return moment;
        }

        /// <summary>An enemy is within reach, and the contact names it as a target to home on.</summary>
        public Moment NearsTank(float radius)
        {
            var moment = new Moment(projectile);
            projectile
                .Root.Add(new HomingActivator { ActivationRadius = radius, ContactFilter = Layers.Default })
                .OnActivated += moment.Sense;
            return moment;
        }

        /// <summary>It is out of the ground.</summary>
        public Moment Surfaces()
        {
            var moment = new Moment(projectile);
            var clear = new OverlapEndActivator
            {
                TargetCollider = projectile.Body.Get<Collider>(),
                ContactFilter = Layers.Terrain,
            };
            projectile.Root.Add(clear).OnActivated += moment.Sense;
            return moment;
        }

        /// <summary>A moment for a signal that carries no place.</summary>
        private (Moment Moment, Action Signal) Relay()
        {
            var (moment, relay) = (new Moment(projectile), projectile.Root.Add(new BasicActivator()));
            relay.OnActivated += moment.Happen;
            return (moment, relay.Activate);
        }
    }
}
