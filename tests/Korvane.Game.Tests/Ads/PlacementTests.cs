/*
 * Checks the rules that decide whether an ad placement is available, and the level schedule of
 * rewarded videos. A placement is built from named rules, an optional check and an optional base
 * placement, then added to a controller, which is asked by module and name. The builder finds the
 * rules in a library by their names, so they must be added there before a placement is created.
 * The schedule has a controller of its own, asked by placement and level.
 */
using Korvane.Game.Ads.Placements;
using Korvane.Game.Framework.Advertising;
using State = Korvane.Game.Framework.Advertising.RewardedVideoShowingAdsState;

namespace Korvane.Game.Tests.Ads;

public sealed class PlacementTests
{
    [Fact]
    public void An_unknown_name_copies_the_default_of_its_kind_and_warns_once_for_interstitials()
    {
        using var world = new TestWorld();
        // The rules read this variable when they run, so flipping it later shows that the answer
        // is worked out anew on each question and not remembered.
        var isOpen = true;
        var controller = new AdPlacementsController();
        foreach (var module in new[] { AdModule.Interstitial, AdModule.RewardedVideo })
            controller.AddPlacement(new AdPlacementSpec(module, "Default", [new(module, "open", _ => isOpen)], null));

        // No placement called "menu" was added, so the answer comes from the interstitial default.
        Assert.True(controller.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "menu"));
        isOpen = false;
        Assert.False(controller.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "menu"));
        Assert.False(controller.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "default"));
        // Two questions about "menu" and one about a rewarded video leave a single warning behind.
        Assert.Single(world.Entries, entry => entry.Message.Contains("Default placements configuration will be used"));

        // None has no default to copy, so the answer is false with an error in the log, not an
        // exception.
        Assert.False(controller.IsAdModuleByPlacementAvailable(AdModule.None, "menu"));
        Assert.Contains("Can't find None placement for menu", Assert.Single(world.TakeErrors()).Message);
    }

    [Fact]
    public void Rules_run_cheapest_first_and_stop_at_the_first_that_fails()
    {
        List<string> asked = [];
        // Each rule notes its name when it is evaluated, so the list shows both the order and the
        // rules that were skipped.
        AdAvailabilityParameter Rule(string name, bool passes, int priority) =>
            new(
                AdModule.Interstitial,
                name,
                _ =>
                {
                    asked.Add(name);
                    return passes;
                },
                priority
            );
        var basePlacement = new AdPlacementSpec(
            AdModule.Interstitial,
            "Default",
            [Rule("service", true, int.MaxValue)],
            _ =>
            {
                asked.Add("base check");
                return true;
            }
        );
        var derived = new AdPlacementSpec(
            "Gallery",
            basePlacement,
            [Rule("switch", true, 0), Rule("update", true, int.MinValue)],
            _ =>
            {
                asked.Add("own check");
                return true;
            }
        );

        Assert.True(derived.IsAvailable());
        // The rules of the placement and its base are merged and sorted by priority: int.MinValue,
        // 0, then int.MaxValue. The checks follow, the placement's own before that of its base.
        Assert.Equal(["update", "switch", "service", "own check", "base check"], asked);

        asked.Clear();
        // The failing rule has priority 0 and the inherited "service" has int.MaxValue, so the
        // evaluation ends before reaching it. "switch" shares the 0, so only "service" is checked.
        var closed = new AdPlacementSpec("Closed", derived, [Rule("closed", false, 0)], null);
        Assert.False(closed.IsAvailable());
        Assert.DoesNotContain("service", asked);
    }

    [Fact]
    public void A_later_rule_of_the_same_name_replaces_the_first_and_an_unknown_base_is_refused()
    {
        using var world = new TestWorld();
        var library = new AdAvailabilityParametersLib();
        library.Add(new AdAvailabilityParameter(AdModule.Banner, "PersonalDataNotDeleted", _ => true));
        library.Add(new AdAvailabilityParameter(AdModule.Banner, "PersonalDataNotDeleted", _ => false));
        var controller = new AdPlacementsController();
        var builder = new AdPlacementBuilder(library, controller);

        controller.AddPlacement(
            builder.CreatePlacementSpec(new(AdModule.Banner, "Default", ["PersonalDataNotDeleted"], null))
        );

        // The two rules disagree on purpose: false shows that the later one is in force.
        Assert.False(controller.IsAdModuleByPlacementAvailable(AdModule.Banner, "Default"));
        Assert.Contains(
            "Update Banner placement PersonalDataNotDeleted availability",
            world.Entries.Select(entry => entry.Message)
        );
        var error = Assert.Throws<ArgumentException>(() =>
            builder.CreatePlacementSpec(new(AdModule.Banner, "Top", "Missing", null, null))
        );
        Assert.Equal("Banner placement with name Top doesn't exist", error.Message);
        // An unknown rule name fails while the placement is being created, not when its
        // availability is first asked.
        Assert.Throws<KeyNotFoundException>(() =>
            builder.CreatePlacementSpec(new(AdModule.Banner, "Top", ["NoSuchRule"], null))
        );
    }

    /// <summary>
    /// The first entry stands for level 1. Both rows agree on levels 1 to 4, the main run. After it
    /// the loop alternates Rewarded and None, so level 7 is Rewarded again, while without a loop
    /// levels 5 and 6 are None.
    /// </summary>
    [Theory]
    [InlineData(
        new[]
        {
            State.None,
            State.FreeReward,
            State.None,
            State.Rewarded,
            State.Rewarded,
            State.None,
            State.Rewarded,
            State.None,
        },
        true
    )]
    [InlineData(new[] { State.None, State.FreeReward, State.None, State.Rewarded, State.None, State.None }, false)]
    public void A_rewarded_placement_follows_its_main_run_and_then_its_loop(State[] byLevel, bool hasLoop)
    {
        // New settings already carry a loop, so the second row has to empty it to leave the main
        // run alone.
        var schedule = new AbTestRvSettings();
        if (!hasLoop)
            schedule.RewardedLoop = [];
        var controller = new AdsRewardedVideoPlacementsController(
            new Dictionary<string, AbTestRvSettings> { ["win"] = schedule }
        );

        Assert.Equal(
            byLevel,
            Enumerable
                .Range(1, byLevel.Length)
                .Select(level => controller.GetPlacementSettings("win", level).ShowAdsState)
        );
        // Level 3 has the state None in both rows and still carries a reward amount, so the amount
        // alone does not tell whether a video is offered.
        Assert.Equal(50, controller.GetPlacementSettings("win", 3).Reward);
        // Levels count from 1, so 0 is refused; an unknown placement name is refused below with
        // the same exception type and its own message.
        Assert.Equal(
            "Not valid level for win",
            Assert.Throws<ArgumentException>(() => controller.GetPlacementSettings("win", 0)).Message
        );
        Assert.Equal(
            "Placement lose is not valid",
            Assert.Throws<ArgumentException>(() => controller.GetPlacementSettings("lose", 1)).Message
        );
    }
}
