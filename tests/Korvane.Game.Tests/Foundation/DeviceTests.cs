/*
 * Checks what the game learns about its device and build, and two features that use platform links
 * and input: rating and the overlay. Settings reach the code as assets of the test world. Device
 * ids are requested through DeviceIdWith, which makes a new isolated world per call, so the
 * PreferenceStore passed in is what carries an id from one call to the next.
 */
using Korvane.Engine.Assets;
using Korvane.Engine.Input;
using Korvane.Engine.Platform;
using Korvane.Game.Foundation.Diagnostics;
using Korvane.Game.Foundation.Identity;
using Korvane.Game.Foundation.Rating;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Online.Identity;
using Assert = Xunit.Assert;

namespace Korvane.Game.Tests.Foundation;

public sealed class DeviceTests
{
    /// <summary>
    /// The id is the hash of the advertising id followed by the salt, here ab and c. The second
    /// call brings another advertising id, but the stored result wins.
    /// </summary>
    [Fact]
    public void The_device_id_is_derived_once_and_then_read_from_the_store()
    {
        var store = new PreferenceStore();

        // The SHA-1 digest of "abc".
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", DeviceIdWith(store, "ab"));
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", DeviceIdWith(store, "another"));
    }

    [Fact]
    public void A_platform_without_an_advertising_id_gives_no_device_id_until_it_has_one()
    {
        var store = new PreferenceStore();
        // What was once derived from the all-zero id stands for no device either.
        store.SetString("deviceIdKey", HashUtilities.Sha1Hash(DeviceInfo.DefaultAdvertisingId, "c"));

        // Neither empty answer is kept as final: the same store still takes a real advertising id
        // in the third call and derives the device id from it.
        Assert.Equal("", DeviceIdWith(store, DeviceInfo.DefaultAdvertisingId));
        Assert.Equal("", DeviceIdWith(store, ""));
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", DeviceIdWith(store, "ab"));
    }

    [Fact]
    public void The_build_s_facts_come_from_what_the_pipeline_recorded_and_the_store_s_settings()
    {
        Isolated.Run(static () =>
        {
            // A missing key gives an empty string, and so does a missing asset in the second run.
            // Of the two store settings, the Android one is used here.
            using var world = new TestWorld(
                new()
                {
                    Assets = new([
                        new TextAsset("jenkins_build_info", () => """{"BuildNumber":"412","GitBranch":"main"}"""),
                        new TargetSettings
                        {
                            AndroidSettings = new(ApplicationIdentifier: "com.example.game"),
                            AmazonSettings = new(ApplicationIdentifier: "com.example.other"),
                        },
                    ]),
                }
            );
            Assert.Equal(
                ("412", "main", ""),
                (
                    BuildInfo.GetInfoByKey(BuildInfo.BuildNumberKey),
                    BuildInfo.GetInfoByKey(BuildInfo.BranchKey),
                    BuildInfo.GetInfoByKey(BuildInfo.GitCommitHashKey)
                )
            );
            Assert.Equal("com.example.game", TargetSettings.ApplicationIdentifier);
        });
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            Assert.Equal("", BuildInfo.GetInfoByKey(BuildInfo.BuildNumberKey));
        });
    }

    [Fact]
    public void Rating_opens_the_store_page_and_is_remembered() =>
        Isolated.Run(static () =>
        {
            List<Uri> opened = [];
            using var world = new TestWorld(
                new()
                {
                    Links = new(address =>
                    {
                        opened.Add(address);
                        return true;
                    }),
                    Assets = new([new RateUsSettings { UrlAndroid = "https://store.example/game" }]),
                }
            );

            // The null-conditional call would skip a missing service silently; the check on opened
            // would then fail.
            RateUsService.Instance?.RateApp();

            Assert.Equal([new Uri("https://store.example/game")], opened);
            Assert.True(RateUsSettings.Instance is { WasGameRated: true, WasGameRateShown: false });
        });

    [Fact]
    public void The_overlay_switches_on_the_fifth_tap_inside_and_once_for_held_fingers() =>
        Isolated.Run(static () =>
        {
            using var world = new TestWorld();
            var input = world.World.Input.Queue;
            SceneObject.Create("Overlay").Add(new CustomGUI { ClicksRectMaxRelativePosition = new(0.5f) });
            // Six taps, five of them inside: the one at 1000 neither counts nor restarts the
            // count. The check comes before each tap, so the overlay is still off after four
            // inside taps and on after the fifth.
            foreach (var x in new[] { 10, 10, 1000, 10, 10, 10 })
            {
                Assert.False(CustomGUI.IsShown);
                input.PressPointer(new(x, 10));
                input.ReleasePointer(new(x, 10));
                world.Step(3);
            }
            Assert.True(CustomGUI.IsShown);

            // The key stays down for four steps. One switch turns the overlay off; a switch on
            // each step would leave it on again.
            input.PressKey(Key.F1);
            world.Step(4);

            Assert.False(CustomGUI.IsShown);
        });

    /// <summary>
    /// The lambda is static and cannot capture, so store and id travel as one tuple. The identifier
    /// is registered before the request that needs it, and Finish hands back the task's result.
    /// </summary>
    private static string DeviceIdWith(PreferenceStore store, string advertisingId) =>
        Isolated.Get(
            (store, advertisingId),
            static device =>
            {
                using var world = new TestWorld(
                    new() { Preferences = device.store, Assets = new([new TargetSettings { DeviceIdHashSalt = "c" }]) }
                );
                Services.CreateServiceSingleton<IAdvertisingIdentifier, SlowIdentifier>(
                    new SlowIdentifier(device.advertisingId)
                );
                return world.Finish(DeviceInfo.RequestDeviceIdAsync(50));
            }
        );

    /// <summary>
    /// The callback form posts its answer to the main thread of the current world, so it needs one;
    /// the task form is complete at once. Both ignore the reset flag.
    /// </summary>
    private sealed class SlowIdentifier(string id) : IAdvertisingIdentifier
    {
        public void GetAdvertisingIdentifier(Action<string>? callback, bool shouldResetCachedId) =>
            World.Current.MainThread.Post(() => callback?.Invoke(id));

        public Task<string> GetAdvertisingIdentifierAsync(int delay, bool shouldResetCachedId) => Task.FromResult(id);
    }
}
