using Korvane.Game;
using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Weapons.Affects.Algorithms;
using Korvane.Game.Weapons.Auxiliaries;
using Korvane.Game.Weapons.Damage;
using Korvane.Game.Weapons.Motions;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Content.Weapons.Kit;

/// <summary>What a projectile does to the battle. How much, and how far, is in its balance record.</summary>
internal static class Warheads
{
    /// <summary>The length of ground between the zones that a crawler lays.</summary>
    private const float TraceStep = 6;

    private static LayerMask Destructibles =>
        Layers.Default | Layers.Mine | Layers.Foliage | Layers.Animal | Layers.Crate;

    extension(Projectile projectile)
    {
        /// <summary>A splash, then a crater: in the other order, tanks would drop away from the blast first.</summary>
        public Action<ContactData> Blast(Bang bang) =>
            projectile.Splash()
            + projectile.Reshapes(indent => new DecalledExplosion { Indent = indent, DecalTemplate = bang.Mark })
            + projectile.Shows(bang);

        public Action<ContactData> Mound() =>
            projectile.Reshapes(indent => new Explosion { Indent = indent, Raise = true });

        /// <summary>Damage and shove alone.</summary>
        public Action<ContactData> Splash() =>
            projectile.Root.Add(new DefaultDamageDealer { ContactFilter = Destructibles }).CreateSplashDamage;

        public Action<ContactData> Ignites() => projectile.Spawner(new FireAffectSpawnAlgorithm()).Spawn;

        public Action<ContactData> Irradiates() => projectile.Spawner(new RadiationAffectSpawnAlgorithm()).Spawn;

        public Action<ContactData> Chills() => projectile.Spawner(new ColdAffectSpawnAlgorithm()).Spawn;

        public Action<ContactData> Freezes() => projectile.Spawner(new FrostAffectSpawnAlgorithm()).Spawn;

        public void TracesFire() =>
            projectile.Traces(new FireTracingAffectSpawnAlgorithm { CheckpointDistance = TraceStep });

        public void TracesCold() =>
            projectile.Traces(new ColdTracingAffectSpawnAlgorithm { CheckpointDistance = TraceStep });

        private void Traces(TracingAffectSpawnAlgorithm algorithm)
        {
            var trace = projectile.Root.Add(new AffectTraceSpawner { SpawnAlgorithm = projectile.Root.Add(algorithm) });
            projectile.Root.Get<ContourMotion>().OnSplineMoved += trace.Move;
            projectile.Ended += trace.Complete;
        }

        private Action<ContactData> Reshapes(Func<BaseIndent, Explosion> create)
        {
            // The contact lies ahead of the projectile, which has yet to make its step.
            var site = projectile.Root.AddChild("crater");
            var explosion = site.Add(create(site.Add(new CircleIndentExternalSettings())));
            var initializer = site.Add(
                new ExplosionInitializer
                {
                    Explosion = explosion,
                    Weapon = projectile.Weapon,
                    StartOnInit = false,
                }
            );
            projectile.Leave = initializer.ExcludeFromShot;
            return contact =>
            {
                site.Transform.Position = contact.Point;
                initializer.CreateExplosion();
            };
        }
    }
}
