/*
 * Checks the services that load assets, show scenes and pause the game, with attention to order
 * and cancellation. Loads and scene changes make progress only as the test world is driven by
 * Finish or Step, so a test can cancel or replace a request before it completes. Each test starts
 * its own services inside Isolated.Run and reaches them through CachedServices or, for assets,
 * through extension methods on a list of references.
 */
using Korvane.Content;
using Korvane.Content.Sounds;
using Korvane.Engine.Assets;
using Korvane.Engine.Platform;
using Korvane.Game.Data.Loading;
using Korvane.Game.Data.Preferences;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Statistics;

namespace Korvane.Game.Tests.Data;

public sealed class LoadingTests
{
    [Fact]
    public void Assets_come_in_the_order_asked_and_a_cancelled_load_hands_out_nothing() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var wanted = ContentFiles.Catalog.All.Take(3).ToList();
            var references = wanted.ConvertAll(AssetReference.To);
            // Comparing whole lists checks the order as well as the contents.
            Assert.Equal(wanted, world.Finish(references.LoadAssetsAsync<EngineObject>()));
            references.UnloadAssets();

            using var source = new CancellationTokenSource();
            var load = references.LoadAssetsAsync<EngineObject>(source.Token);
            // The cancel comes before the world is driven again, so the load is still pending when
            // Finish waits for it.
            source.Cancel();

            // ThrowsAny also accepts TaskCanceledException, which derives from the named type.
            Assert.ThrowsAny<OperationCanceledException>(() => world.Finish((Task)load));
            references.UnloadAssetsSafe(source);
            // Even after the cancelled load and the unload, each reference still leads to its own
            // asset.
            Assert.Equal(wanted, references.Select(reference => reference.Asset));
        });

    [Fact]
    public void A_scene_is_shown_and_hidden_and_a_superseded_request_stays_silent() =>
        Isolated.Run(static () =>
        {
            SceneAsset[] scenes = [new("first", _ => { }), new("second", _ => { })];
            using var world = new TestWorld(new PlatformServices { Assets = new AssetCatalog(scenes) });
            world.StartServices(queue =>
                queue.AddService(DataServices.AssetsLoader).AddService(DataServices.ScenesLoader)
            );
            var second = AssetReference.To(scenes[1]);
            var heard = new List<string>();

            // No step is taken between the two Show calls, so the first request is replaced while
            // still pending and its callback must not run. The expected list therefore begins with
            // "second".
            CachedServices.ScenesLoader.Show(
                AssetReference.To(scenes[0]),
                scene => heard.Add(scene.Name),
                shouldFadeOut: true
            );
            CachedServices.ScenesLoader.Show(second, scene => heard.Add(scene.Name), shouldFadeOut: false);
            // These steps let the second scene finish showing; hiding it at once would test a
            // superseded request again.
            world.Step(5);
            CachedServices.ScenesLoader.Hide(second, () => heard.Add("hidden"), shouldFadeIn: false);
            world.Step(5);

            Assert.Equal(["second", "hidden"], heard);
            Assert.Null(world.World.Scenes.FindScene("second"));
        });

    [Fact]
    public void A_pause_stops_time_sound_and_vibration_and_is_final_once_personal_data_is_deleted() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start(queue =>
                queue
                    .AddService<StatisticsManager>()
                    .AddService(SoundServices.SoundManager)
                    .AddService(SoundServices.DummySoundManager)
                    .AddService(SoundServices.TapticService)
            );
            var game = CachedServices.Game;

            game.PauseGame(true, "x");
            // The same reason is given twice but released once below, and the game resumes. Pauses
            // are therefore held by reason and not counted.
            game.PauseGame(true, "x");
            Assert.Equal((true, 0, false, false), State());
            game.PauseGame(false, "x");
            Assert.Equal((false, 1, true, true), State());

            // The flag is set while the "GDPR" pause is in force. From then on releasing that
            // pause has no effect: the game stays paused, time stays at 0, and sound and vibration
            // stay off.
            game.PauseGame(true, "GDPR");
            CustomPlayerPrefs.SetBool("is_gdpr_data_deleted", true);
            game.PauseGame(false, "GDPR");
            Assert.Equal((true, 0, false, false), State());

            (bool, float, bool, bool) State() =>
                (
                    game.IsGamePaused,
                    Time.Scale,
                    CachedServices.SoundManager.IsSoundEnabled,
                    CachedServices.TapticService.IsTapticEnabled
                );
        });
}
