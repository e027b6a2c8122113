/*
 * Builds the blast that ends a tank and, for one tank id, the config for the grave that follows.
 * TankTemplate hands the same blast template to each tank it builds, while Of picks the headstone
 * by id and adds a dent that doesn't depend on the tank.
 */
using Korvane.Content.Battlefields;
using Korvane.Content.Battlefields.Graves;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Battle.Tanks.Health;
using Korvane.Game.Battle.Terrain.Craters;

namespace Korvane.Content.Tanks;

/// <summary>The end of a tank: a blast that leaves a crater, and then its grave.</summary>
public static class TankDeaths
{
    public static readonly Template<ExplosionController> Explosion = new(
        "Tanks/death_explosion",
        root =>
        {
            var explosion = root.Add(
                new DecalledExplosion
                {
                    Indent = root.Add(new CircleIndentInternalSettings(9)),
                    DecalTemplate = Marks.Crater,
                }
            );
            var fire = root.Add(
                new ExplosionVfxSpawner { VfxTemplate = TankEffects.Wrecking, AnchorType = AnchorType.UnderUi }
            );
            // The fire is a separate spawner that knows nothing of the explosion, so without this
            // handler the blast would leave its crater with no wreckage or flames.
            explosion.OnExploded += _ => fire.Spawn();
            return root.Add(new ExplosionController { Explosion = explosion });
        }
    );

    public static TankDeathConfig Of(string tankId) =>
        new()
        {
            Name = $"TankDeaths/{tankId}",
            GraveTemplate = Headstones.Of(tankId),
            GraveExplosionTemplate = Headstones.Dent,
        };
}
