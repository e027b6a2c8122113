using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Platforms;
using Korvane.Game.Framework.Reflection;
using Korvane.Game.Framework.Statistics;
using Checks = Korvane.Game.Framework.Assertions;

namespace Korvane.Game.Tests.Framework;

public sealed class UtilityTests
{
    [Theory]
    [InlineData("1.2", "1.2.0")]
    [InlineData("1.9", "1.10")]
    [InlineData("1.01", "1.1")]
    public void Versions_are_ordered_by_number_then_spelling_then_length(string lower, string higher)
    {
        Assert.True(new ExtendedVersion(lower) < new ExtendedVersion(higher));
        Assert.True(new ExtendedVersion(higher) >= new ExtendedVersion(lower));
        Assert.NotEqual(new ExtendedVersion(lower), new ExtendedVersion(higher));
    }

    [Theory]
    [InlineData(" ", "Empty version")]
    [InlineData("1..2", "Can't parse version !")]
    [InlineData("1.-2", "Negative version numbers like -2")]
    public void A_malformed_version_is_refused(string text, string message) =>
        Assert.StartsWith(message, Assert.ThrowsAny<ArgumentException>(() => new ExtendedVersion(text)).Message);

    [Theory]
    [InlineData(typeof(int[][,]), "int[][,]")]
    [InlineData(typeof(Dictionary<,>), "System.Collections.Generic.Dictionary<,>")]
    [InlineData(
        typeof(Dictionary<int, string>.KeyCollection),
        "System.Collections.Generic.Dictionary<int, string>+KeyCollection"
    )]
    public void Types_are_named_as_they_are_written(Type type, string name) => Assert.Equal(name, type.DisplayName);

    [Fact]
    public void A_failed_assertion_begins_its_trace_at_the_caller()
    {
        var failure = Assert.Throws<Checks.AssertionException>(() => Checks.Assert.AreEquals(2, 3));

        Assert.Equal("Assertion exception.\nExpected: '3'\nBut was: '2'", failure.Message);
        Assert.DoesNotContain("Assertions.Assert", failure.StackTrace);
    }

    [Fact]
    public void Rewarded_shows_go_through_the_main_run_and_then_loop() =>
        Assert.Equal(
            [0, 2, 0, 1, 1, 0, 1],
            Enumerable.Range(1, 7).Select(show => (int)new AbTestRvSettings().StateOfShow(show))
        );

    [Theory]
    [InlineData("1.0", true)]
    [InlineData("1.0.0", false)]
    public void The_tracking_popup_needs_the_target_version(string target, bool isShown) =>
        Assert.Equal(isShown, new AbTestPopupData { AttPopupTargetIosVersion = target }.IsShowAttPopup);

    [Fact]
    public void Statistics_live_in_the_store_and_announce_only_a_new_level()
    {
        using var world = new TestWorld();
        var statistics = new StatisticsManager { IsMusicEnabled = false };
        List<int> levels = [];
        statistics.OnCurrentLevelChanged += levels.Add;

        statistics.CurrentLevelNumber = 1;
        statistics.CurrentLevelNumber = 4;

        Assert.Equal([4], levels);
        Assert.True(new StatisticsManager() is { IsSoundEnabled: true, IsMusicEnabled: false, CurrentLevelNumber: 4 });
    }
}
