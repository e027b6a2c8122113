/*
 * Checks the terrains that battles are fought on and how one is drawn for a level. The first test
 * loads the common and tutorial terrains one after another beside a TestGround and measures their
 * slopes, width and bounds before removing them. The second draws terrains through Draw, which
 * sets up a new manager for each draw and names the terrain to avoid.
 */
using Korvane.Content.Battlefields;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Selection;
using Korvane.Game.DevTools;
using Korvane.Game.Foundation.Registries;

namespace Korvane.Game.Tests.Battle.Terrain;

public sealed class BattlefieldTests
{
    [Fact]
    public void Every_terrain_has_level_starts_within_range_fills_a_wide_window_and_leaves_nothing_behind() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            // The ground has colliders of its own, so the count before loading is the mark to
            // return to, not zero.
            var colliders = ground.Test.World.Physics.ColliderCount;
            foreach (var link in Terrains.Common.Values.Concat(Terrains.Tutorial.Values))
            {
                var terrain = link!.GetAsset<Template<TerrainController>>().Instantiate();
                terrain.Initialize(ground.Scheme, ground.Flow, new TerrainEvents());

                var resolver = terrain.MotionResolver;
                var (left, right) = (
                    resolver.GetSplinePosition(Terrains.LeftStart),
                    resolver.GetSplinePosition(Terrains.RightStart)
                );
                // The ground must be nearly level at the starts and 6 units to either side: its
                // rotation stays between -15 and 15 at all four ends.
                Assert.All(
                    [left - 6, left + 6, right - 6, right + 6],
                    end => Assert.InRange(resolver.ResolveRotation(end), -15, 15)
                );
                // The distance between the starts is measured in x, not along the spline, which
                // would be longer on hilly ground.
                Assert.InRange(resolver.ResolvePosition(right).X - resolver.ResolvePosition(left).X, 120, 155);
                // The visible area reaches from -155 to 155 across and from -67 to 195 in height,
                // the same for all terrains.
                Assert.Equal(new Rect(-155, -67, 310, 262), terrain.BoundsHolder.VisibleBounds);

                terrain.Deinitialize();
                terrain.SceneObject.Destroy();
                // A step lets the destruction take effect before the colliders are counted.
                ground.Test.Step();
                Assert.Equal(colliders, ground.Test.World.Physics.ColliderCount);
            }
        });

    [Fact]
    public void The_last_terrain_is_avoided_unless_it_is_the_only_one_or_a_developer_chose_it() =>
        Isolated.Run(static () =>
        {
            using var ground = new TestGround();
            // Sixty draws must bring up each of the other terrains at least once and Canyon not at
            // all. Sorting both sides makes the order of drawing irrelevant.
            var drawn = Enumerable.Range(0, 60).Select(_ => Draw(Terrains.Common, except: "Canyon")).ToHashSet();
            Assert.Equal(Terrains.Common.Keys.Except(["Canyon"]).Order(), drawn.Order());
            // The tutorial has a single terrain, so avoiding it would leave nothing to draw.
            Assert.Equal("FiringRange", Draw(Terrains.Tutorial, except: "FiringRange"));

            // A developer's choice beats the rule against repeats, so the avoided terrain is drawn
            // after all.
            OverrideDevContentProperties.PreAssembledTerrainId = "Canyon";
            Assert.Equal("Canyon", Draw(Terrains.Common, except: "Canyon"));
        });

    private static string? Draw(ReferencesStorageString terrains, string except)
    {
        var level = SceneObject.Create("Level");
        var manager = level.Add(new StandardTerrainManager { PreAssembledTerrains = terrains });
        manager.Initialize(level);
        // GenerateTerrain is the first argument and so runs before GetTerrainId, which can only
        // report a terrain once one has been generated.
        Assert.Equal(manager.GenerateTerrain(except).Name, manager.GetTerrainId());
        return manager.GetTerrainId();
    }
}
