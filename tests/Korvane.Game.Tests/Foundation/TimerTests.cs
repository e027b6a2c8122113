/*
 * Checks that UpdatableTimer keeps running across launches and ends as it should within one. A
 * launch is a TestWorld with the preferences service started, and the PlatformServices object
 * plays the device whose clock and preferences outlive it. The first test starts a timer in one
 * isolated launch, moves the clock and looks for the timer in a second.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation.Timers;
using Korvane.Game.Framework;

namespace Korvane.Game.Tests.Foundation;

public sealed class TimerTests
{
    [Theory]
    [InlineData(15, 0.75f)]
    [InlineData(61, null)]
    public void A_timer_runs_on_while_the_game_is_closed(int minutesAway, float? remaining)
    {
        var clock = new SimulatedClock();
        var device = new PlatformServices { WallClock = clock };
        Isolated.Run(
            device,
            static device =>
            {
                using var world = Launch(device);
                new UpdatableTimer("chest").StartHours(1);
            }
        );

        // No world is open while the clock moves. After 15 of 60 minutes 0.75 remains; after 61
        // the timer is no longer valid and its saved key is gone.
        clock.Advance(TimeSpan.FromMinutes(minutesAway));
        var found = Isolated.Get(
            device,
            static float? (PlatformServices device) =>
            {
                using var world = Launch(device);
                return new UpdatableTimer("chest") is { IsValid: true } timer ? timer.RemainingTimePercentage : null;
            }
        );

        Assert.Equal(remaining, found);
        Assert.Equal(remaining is not null, device.Preferences.HasKey("korvane_2_timer_timer_chest"));
    }

    /// <summary>
    /// Zero seconds ends once with nothing remaining at the start, and a negative length never ends
    /// and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(-1, 1, 0)]
    public void A_timer_ends_itself_once_unless_it_is_infinite(int seconds, float fractionAtStart, int endings) =>
        Isolated.Run(
            (seconds, fractionAtStart, endings),
            static row =>
            {
                using var world = Launch(new PlatformServices());
                var timer = new UpdatableTimer("chest");
                var ended = 0;
                timer.OnEnded += () => ended++;

                timer.StartSeconds(row.seconds);
                Assert.Equal(row.fractionAtStart, timer.RemainingTimePercentage);
                // A started timer refuses another start, even the zero-second one, which has not
                // ended before the world runs.
                Assert.Throws<TimerException>(() => timer.StartDays(1));
                world.Run(2);

                Assert.Equal(row.endings, ended);
            }
        );

    private static TestWorld Launch(PlatformServices device)
    {
        var world = new TestWorld(device);
        // Registered before StartServices, so that it is started with the others.
        Services.CreateServiceSingleton<IPlayerPrefsService, PlayerPrefsService>();
        world.StartServices();
        return world;
    }
}
