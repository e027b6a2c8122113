/*
 * These tests fix the observable rules of the small framework helpers: version ordering, type
 * names, assertion messages, rewarded-show states, popup gating, saved statistics and the list of
 * required A/B data classes. The helpers without saved state are called directly. The statistics
 * tests first open a TestWorld, because StatisticsManager reads and writes that world's preference
 * store, and then check the result through the manager, through a second manager or through the
 * raw keys.
 */
using Korvane.Game.Framework.AbTests;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Platforms;
using Korvane.Game.Framework.Reflection;
using Korvane.Game.Framework.Statistics;
using Checks = Korvane.Game.Framework.Assertions;

namespace Korvane.Game.Tests.Framework;

public sealed class UtilityTests
{
    /// <summary>
    /// The pairs isolate one rule each: 1.2 and 1.2.0 differ only in length, 9 is below 10 as a
    /// number though not as text, and 01 equals 1 as a number, so spelling decides.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0")]
    [InlineData("1.9", "1.10")]
    [InlineData("1.01", "1.1")]
    public void Versions_are_ordered_by_number_then_spelling_then_length(string lower, string higher)
    {
        Assert.True(new ExtendedVersion(lower) < new ExtendedVersion(higher));
        Assert.True(new ExtendedVersion(higher) >= new ExtendedVersion(lower));
        // Equality has to agree with the ordering, so 1.01 and 1.1 are different versions although
        // their numbers match.
        Assert.NotEqual(new ExtendedVersion(lower), new ExtendedVersion(higher));
    }

    /// <summary>
    /// Each input fails for its own reason: no text, an empty middle part, and a part that parses
    /// as a number but is below zero.
    /// </summary>
    [Theory]
    [InlineData(" ", "Empty version")]
    [InlineData("1..2", "Can't parse version !")]
    [InlineData("1.-2", "Negative version numbers like -2")]
    public void A_malformed_version_is_refused(string text, string message) =>
        Assert.StartsWith(message, Assert.ThrowsAny<ArgumentException>(() => new ExtendedVersion(text)).Message);

    /// <summary>
    /// Reflection's own name for the first type is Int32[,][], with the ranks reversed, and it
    /// keeps the arguments of a nested type at the end. DisplayName follows the source order
    /// instead.
    /// </summary>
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
        // The first argument is the actual value and the second the expected one, so swapping them
        // would swap 3 and 2 in the message.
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

    /// <summary>
    /// The targets differ only by a trailing zero part, so the length of the version decides
    /// whether the popup shows.
    /// </summary>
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

        // A fresh store already reads level 1, so this assignment raises no event and only the 4
        // is heard.
        statistics.CurrentLevelNumber = 1;
        statistics.CurrentLevelNumber = 4;

        Assert.Equal([4], levels);
        // A new manager sees the values set through the first, which shows that they live in the
        // store and not in the object.
        Assert.True(new StatisticsManager() is { IsSoundEnabled: true, IsMusicEnabled: false, CurrentLevelNumber: 4 });
    }

    [Fact]
    public void Statistics_read_their_defaults_and_store_switches_as_one_or_zero()
    {
        using var world = new TestWorld();
        var store = world.World.Preferences;
        var statistics = new StatisticsManager();
        Assert.True(statistics is { IsSoundEnabled: true, IsMusicEnabled: true, IsVibrationEnabled: true });
        Assert.True(
            statistics is { CurrentLevelNumber: 1, CurrentKeysCount: 0, CurrentStarsCount: 0, SoftCurrency: 0 }
        );
        Assert.Equal("", statistics.CountryCode);

        // A counter set to what it reads writes nothing; a switch is written every time.
        statistics.CurrentKeysCount = 0;
        statistics.IsSoundEnabled = true;
        statistics.IsVibrationEnabled = false;
        statistics.SoftCurrency = 7;
        Assert.Equal(
            ["settings_sound_state", "settings_vibration_state", "soft_currency"],
            store.Keys.Order(StringComparer.Ordinal)
        );
        Assert.Equal(
            (1, 0, 7),
            (
                store.GetInt("settings_sound_state"),
                store.GetInt("settings_vibration_state"),
                store.GetInt("soft_currency")
            )
        );

        // Only a stored 1 has been shown to mean on; a 2 reads as off, so the switch is not a test
        // for non-zero.
        store.SetInt("settings_music_state", 2);
        Assert.False(statistics.IsMusicEnabled);
    }

    [Theory]
    [InlineData("ch", true)]
    [InlineData("CH", false)]
    [InlineData("cn", false)]
    [InlineData("", false)]
    public void Only_the_exact_code_ch_counts_as_china(string code, bool isChina)
    {
        using var world = new TestWorld();
        var statistics = new StatisticsManager { CountryCode = code };
        Assert.Equal((code, isChina), (world.World.Preferences.GetString("country_code"), statistics.IsLocatedInChina));
    }

    [Fact]
    public void A_required_a_b_data_class_is_listed_once()
    {
        var storage = new RequiredAbDataStorage();
        storage.AddTestData(typeof(AbTestPopupData));
        storage.AddTestData(typeof(RemoteAvailabilityAbTestData));
        storage.AddTestData(typeof(AbTestPopupData));
        Assert.Equal(
            [
                typeof(AbTestPopupData).AssemblyQualifiedName!,
                typeof(RemoteAvailabilityAbTestData).AssemblyQualifiedName!,
            ],
            storage.RequiredAbDataClasses
        );

        storage.RemoveTestData(typeof(AbTestPopupData));
        // Removing a type that is no longer listed is allowed and leaves the other entry alone.
        storage.RemoveTestData(typeof(AbTestPopupData));
        Assert.Equal([typeof(RemoteAvailabilityAbTestData)], storage.GetAllTestDataTypes());
    }
}
