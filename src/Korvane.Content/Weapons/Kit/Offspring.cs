using Korvane.Engine.Physics;
using Korvane.Game.Weapons;
using Korvane.Game.Weapons.Activators;
using Korvane.Game.Weapons.Auxiliaries;
using Korvane.Game.Weapons.Shots;
using Korvane.Game.Weapons.Spawning;
using Korvane.Game.Weapons.Spread;

namespace Korvane.Content.Weapons.Kit;

/// <summary>The ways in which a projectile makes others. The size of a volley is the balance record's count.</summary>
internal static class Offspring
{
    /// <summary>From a marker to just above the view.</summary>
    public static readonly Vector2 Overhead = new(0, 95);

    extension(Projectile projectile)
    {
        /// <summary>The aim that carries on its flight.</summary>
        public SpawnAngleSettings Onwards =>
            new() { AngleMode = AngleMode.SetCurrentVelocityDirection, Motion = projectile.Motion };

        /// <summary>An aim whose x is turned to the side that it flies to.</summary>
        public SpawnAngleSettings Forwards(float x, float y) =>
            new()
            {
                AngleMode = AngleMode.SetAbsoluteAngle,
                AbsoluteDirection = new Vector2(x, y),
                Motion = projectile.Motion,
            };

        public Action<ContactData> Releases(Template<Weapon> piece, SpawnAngleSettings aim) =>
            projectile.Spawner(new DefaultSpawnAlgorithm { SubWeaponTemplate = piece, AngleSettings = aim }).Spawn;

        /// <summary>Sets down a piece that lies on the ground, or goes along it the way the shot went.</summary>
        public Action<ContactData> Lays(Template<Weapon> piece) =>
            projectile.Spawner(new SplineSpawnAlgorithm { SubWeaponTemplate = piece }).Spawn;

        /// <param name="angles">Degrees from straight up.</param>
        public Action<ContactData> ThrowsUp(Template<Weapon> piece, float power, params float[] angles) =>
            projectile
                .Spawner(
                    new FragmentsSpawnAlgorithm
                    {
                        RuptureFragments = [.. angles.Select(angle => new WeaponFragment(piece, angle))],
                        AbsoluteDirection = Vector2.Up * power,
                        IsNeedConsiderShotTrajectory = true,
                        SpawnPositionYOffset = 2,
                    }
                )
                .Spawn;

        /// <summary>Makes it an unseen launcher at the muzzle, which fires its rounds one after another.</summary>
        public void Salvo(Template<Weapon> round, BaseSpreadRegulator spread, float interval) =>
            projectile.StaysPut().Appears().Ends(projectile.Scatters(round, spread, new(), interval));

        public Action<ContactData> Scatters(
            Template<Weapon> piece,
            BaseSpreadRegulator spread,
            SpawnAngleSettings aim,
            float interval = 0
        ) =>
            projectile.Volley(
                new MultipleSpawnAlgorithm
                {
                    SubWeaponTemplate = piece,
                    Spread = projectile.Root.Add(spread),
                    AngleSettings = aim,
                    StartDelay = 0,
                    EachShotDelay = interval,
                }
            );

        /// <summary>A row of pieces that all set out the same way.</summary>
        public MultipleSpawnAlgorithm Row(
            Template<Weapon> piece,
            Vector2 aim,
            float interval,
            HorizontalPositionSpreadRegulator row
        ) =>
            new()
            {
                SubWeaponTemplate = piece,
                PositionSpread = projectile.Root.Add(row),
                AngleSettings = Towards(aim),
                EachShotDelay = interval,
            };

        /// <summary>The projectile stays for as long as the volley takes, and ends with it.</summary>
        public Action<ContactData> Volley(MultipleSpawnAlgorithm volley)
        {
            var spawner = projectile.Spawner(volley);
            spawner.OnCompleted += projectile.End;
            return contact =>
            {
                projectile.Stay();
                spawner.Spawn(contact);
            };
        }

        /// <summary>Calls pieces that home on it, and gives the moment when the last of them has left the shot.</summary>
        public Moment Guides(MultipleSpawnAlgorithm volley, Moment from)
        {
            var beacon = projectile.Root.Add(
                new BeaconHomingActivator { BeaconCollider = projectile.Body.Get<Collider>() }
            );
            beacon.OnActivated += projectile.Spawner(volley).Spawn;
            from.Does(beacon.Activate);

            var done = new Moment(projectile);
            projectile
                .Root.Add(new BeaconDestructor { WeaponFilter = projectile.Weapon.ExternalSettingsId })
                .OnDestroyReady += done.Happen;
            return done;
        }

        public WeaponSpawner Spawner(BaseSpawnAlgorithm algorithm) =>
            projectile.Root.Add(new WeaponSpawner { SpawnAlgorithm = projectile.Root.Add(algorithm) });
    }

    /// <summary>A fixed aim; its length is the power.</summary>
    public static SpawnAngleSettings Towards(Vector2 aim) =>
        new()
        {
            AngleMode = AngleMode.SetAbsoluteAngle,
            AbsoluteDirection = aim,
            SideRelatedAbsoluteDirection = false,
        };
}
