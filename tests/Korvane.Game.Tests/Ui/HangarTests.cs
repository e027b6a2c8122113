/*
 * Checks the loader that shows a tank in the hangar, from its skin link to its reaction to taps.
 * Start has to come first, since it starts the services from which SkinOf takes its link. Place
 * then builds a canvas with the loader under it, and Initialize creates the tank.
 */
using Korvane.Content.Tanks;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Links;
using Korvane.Game.Tests.Battle.Tanks;
using Korvane.Game.Ui.Hangar;
using Korvane.Game.Ui.Hangar.Skins;

namespace Korvane.Game.Tests.Ui;

public sealed class HangarTests
{
    [Theory]
    [InlineData(true, "shoot_state")]
    [InlineData(false, "idle_state")]
    public void Every_tap_starts_a_whole_shot_where_shooting_is_allowed(bool fires, string stateAfterTap) =>
        Isolated.Run(
            (fires, stateAfterTap),
            static it =>
            {
                using var world = Start();
                var loader = Place(it.fires);
                loader.Initialize(SkinOf("abrams"));
                var (finger, flow) = (new Finger(world), loader.CreatedHangarTank!.Flow!.Sequencer);
                world.Step();

                finger.Tap("Tank");
                world.Run(0.5f);
                // The second tap comes half a second after the first. The shooting state half a
                // second later and idle after a full second show that this tap began a shot of its
                // own, as the first would be over by then.
                finger.Tap("Tank");
                world.Run(0.5f);
                Assert.Equal(it.stateAfterTap, flow.CurrentState!.StateAlias);

                world.Run(0.5f);
                Assert.Equal("idle_state", flow.CurrentState!.StateAlias);
            }
        );

    [Fact]
    public void Each_skin_replaces_the_last_and_nothing_is_left_at_the_end() =>
        Isolated.Run(static () =>
        {
            using var world = Start();
            var loader = Place();
            foreach (var tankId in TankRoster.Storage.Keys)
            {
                loader.Initialize(SkinOf(tankId));
                var tank = loader.CreatedHangarTank;
                // The same link again must keep the tank that is already there, which Assert.Same
                // checks below.
                loader.Initialize(loader.CurrentTankUiSkinLink!);
                world.Run(0.3f);
                // Leaves a shot under way when the next skin is loaded, so the replacement is also
                // tried on a busy tank.
                new Finger(world).Tap("Tank");

                Assert.Same(tank, loader.CreatedHangarTank);
                Assert.Equal(tankId, Assert.Single(loader.SceneObject.FindAllInChildren<TankUiSkin>()).Name);
            }

            loader.Deinitialize();
            // Leaves sounds time to end before the count of playing ones must be 0.
            world.Run(5);
            Assert.Empty(loader.SceneObject.Children);
            Assert.Equal(0, world.World.Audio.PlayingCount);
            Assert.Throws<MainScreenException>(() => loader.CurrentTankUiSkinLink = null);
        });

    private static TestWorld Start()
    {
        var world = GameData.NewWorld();
        world.StartServices(TestTanks.AddServices);
        return world;
    }

    private static HangarTankLoader Place(bool fires = true) =>
        SceneObject.Create("Screen").Add(new Canvas()).SceneObject.AddChild("Hangar").AddHangarTank(fires);

    private static IAssetLink SkinOf(string tankId) => CachedServices.Tanks.GetUiSkinTemplateLink(tankId);
}
