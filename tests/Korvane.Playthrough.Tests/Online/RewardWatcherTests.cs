using System.Text.Json.Nodes;
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Foundation;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;
using Korvane.Host;
using Korvane.Host.Device;

namespace Korvane.Playthrough.Tests.Online;

/// <summary>The player's "reward_watcher" property, as the analytics back-end receives it, around the ads of the desktop.</summary>
public sealed class RewardWatcherTests
{
    public enum Ad
    {
        /// <summary>From the ads popup, run to its end before it is closed.</summary>
        RewardedVideoWatched,

        /// <summary>From the ads popup, closed at once.</summary>
        RewardedVideoSkipped,

        /// <summary>Asked of the ad manager at a placement, as the game flow asks; how it closes is not looked at.</summary>
        Interstitial,
    }

    [Theory]
    [InlineData(Ad.RewardedVideoWatched, AdActionResultType.Success, "1")]
    [InlineData(Ad.RewardedVideoSkipped, AdActionResultType.Skip, "1")]
    [InlineData(Ad.Interstitial, null, "0")]
    public void The_first_rewarded_video_shown_makes_the_player_a_watcher_for_good_and_an_interstitial_does_not(
        Ad ad,
        AdActionResultType? closed,
        string watcher
    )
    {
        using var folder = new TemporaryFolder();
        var (before, result, stored) = Isolated.Get(
            ((int)ad, folder.Path),
            static args =>
            {
                using var game = new TestGame(new LaunchOptions { ProfileFolder = args.Path }, SeasonedSave.Write);
                game.WaitForState("main_screen", 60);
                game.WaitFor("PlayButton");
                var before = LastWatcher(game, 0);

                var ads = Services.GetRequiredService<IAdvertisingManager>();
                AdActionResultType? result = null;
                ads.OnAdHide += (_, hidden) => result = hidden;
                switch ((Ad)args.Item1)
                {
                    case Ad.Interstitial:
                        ads.TryShowAdByModule(AdModule.Interstitial, "debug_interstitial");
                        break;
                    default:
                        game.Tap("AdsButton");
                        game.Tap("SlotButton1");
                        break;
                }
                game.WaitUntil(() => ads.IsFullScreenAdShowing, "the ad on screen");
                if ((Ad)args.Item1 == Ad.RewardedVideoWatched)
                    game.World.Run(16);
                game.Tap("CloseAd");
                game.WaitUntil(() => result is not null, "the ad to close");
                game.World.Run(1);
                return (before, (int)result!.Value, CachedServices.PlayerPrefs.Ads.IsRewardWatcher());
            }
        );
        Assert.Equal(("0", watcher == "1"), (before, stored));
        if (closed is { } expected)
            Assert.Equal((int)expected, result);

        // After a restart, the properties sent with the first events still say it.
        var after = Isolated.Get(
            folder.Path,
            static path =>
            {
                var earlier = File.ReadAllLines(AmplitudePath(path)).Length;
                using var game = new TestGame(new LaunchOptions { ProfileFolder = path });
                game.WaitForState("main_screen", 60);
                game.WaitFor("PlayButton");
                return LastWatcher(game, earlier);
            }
        );
        Assert.Equal(watcher, after);
    }

    private static string AmplitudePath(string profile) =>
        Path.Combine(profile, "analytics", AnalyticsStandIns.AmplitudeFile);

    /// <summary>The last "reward_watcher" the back-end was given, of the lines after the first <paramref name="skipped"/>.</summary>
    private static string? LastWatcher(TestGame game, int skipped) =>
        File.ReadAllLines(AmplitudePath(game.ProfileFolder))
            .Skip(skipped)
            .Select(line => JsonNode.Parse(line)!.AsObject())
            .Last(entry => (string?)entry["property"] == "reward_watcher")["value"]
            ?.GetValue<string>();
}
