using Korvane.Engine.Animation;
using Korvane.Game.Weapons.Auxiliaries;
using Korvane.Game.Weapons.Feedback;
using Korvane.Game.Weapons.Motions;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Content.Weapons.Kit;

/// <summary>The ways in which a projectile moves. Each has one, given before any of its moments.</summary>
internal static class Flights
{
    extension(Projectile projectile)
    {
        public Projectile Arcs() => projectile.Moves(new ArcMotion());

        /// <summary>Arcs while it turns over, in degrees a second.</summary>
        public Projectile Tumbles(float spin)
        {
            projectile.Root.Add(
                new TransformRotator { TargetTransform = projectile.Body.Transform, RotationAngle = spin }
            );
            return projectile.Moves(new ArcMotion { EnableVelocityRotation = false });
        }

        /// <summary>Goes nowhere, but previews and aims as a shell does.</summary>
        public Projectile StaysPut() =>
            projectile.Moves(new ArcMotion { EnableTranslation = false, EnableVelocityRotation = false });

        /// <summary>Lies on the ground, and sinks with it.</summary>
        public Projectile Lies()
        {
            projectile.Root.Add(new GroundedObject { ActivateOnInit = true });
            return projectile.StaysPut();
        }

        public Projectile FliesStraight() => projectile.Moves(new StraightMotion());

        /// <param name="agility">Roughly the inverse of the seconds that a turn takes.</param>
        public Projectile Homes(float agility) =>
            projectile.Moves(new HomingMotion { RotationConfig = new() { MaxSpeed = agility } });

        /// <summary>Rolls along the ground in the direction of the shot, until the moment that it gives.</summary>
        public Moment Rolls(float distance, float speed, float radius)
        {
            var motion = new SplineMotion { Distance = distance, Speed = speed };
            projectile.Moves(motion).Raised(radius);
            projectile.Body.Loops(new Clip().Spin(projectile.Body, -speed / radius * Mathf.RadiansToDegrees));

            var spent = new Moment(projectile);
            motion.OnDistanceReached += spent.Sense;
            return spent;
        }

        /// <summary>Runs to and fro along the ground, until the moment that it gives.</summary>
        public Moment Shuttles(float speed, params float[] legs)
        {
            var motion = new CyclicSplineMotion
            {
                IterationDistances = legs,
                Speed = speed,
                RotationConfig = new() { MaxSpeed = 900 },
            };
            projectile.Moves(motion);

            var spent = new Moment(projectile);
            motion.OnMotionCompleted += spent.Happen;
            return spent;
        }

        public Projectile Moves(AbstractMotion motion)
        {
            projectile.Root.Add(motion);
            return projectile;
        }

        /// <summary>Stands it upright on the nearest ground, where it sinks with every crater.</summary>
        public Action<ContactData> Plant()
        {
            var (motion, grounded) = (projectile.Motion, projectile.Root.Add(new GroundedObject()));
            return _ =>
            {
                motion.Sleep();
                grounded.Activate();
            };
        }

        /// <summary>Has the computer aim off its target: beyond it along the ground, and above it.</summary>
        public Projectile AimedOff(float beyond = 0, float above = 0)
        {
            projectile.Root.Add(new AiAimCorrection { SplinePositionCorrection = beyond, YPositionCorrection = above });
            return projectile;
        }
    }
}
