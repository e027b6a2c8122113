/*
 * Buys a chest by taps on the main screen and watches what happens while it opens. The conditions
 * given to WaitUntil double as probes: they run again and again as the game advances, so they can
 * catch a state that lasts a single frame or add up the time that passes.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Foundation;
using Korvane.Host;

namespace Korvane.Playthrough.Tests.Menus;

public sealed class ChestPurchaseTests
{
    /// <summary>The game may be killed after any frame: what is saved then must never have the medals spent and no prize.</summary>
    [Fact]
    public void A_chest_takes_its_medals_in_the_frame_that_pays_its_prize() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned();
            game.WaitForState("main_screen", 60);
            CachedServices.ChestService.TryAddMedals(1);
            game.WaitFor("ChestButton");
            // Read after the medal is added and before the tap, so that any later difference comes
            // from the purchase.
            var (medals, coins) = (CachedServices.ChestService.CurrentMedalsCount, Income());

            game.Tap("ChestButton");
            var halfFrames = 0;
            game.WaitUntil(
                () =>
                {
                    // The two facts must change together. Medals spent without income, or income
                    // without medals spent, makes the sides differ and counts as a half-done
                    // frame.
                    if ((CachedServices.ChestService.CurrentMedalsCount < medals) != (Income() > coins))
                        halfFrames++;
                    return Income() > coins;
                },
                "the chest's prize"
            );
            Assert.True(CachedServices.ChestService.CurrentMedalsCount < medals);
            Assert.Equal(0, halfFrames);
        });

    /// <summary>A chest opened at once, its cards over its body, on a black field, looked like no opening at all.</summary>
    [Fact]
    public void A_chest_builds_up_for_a_second_before_it_bursts_and_then_makes_way_for_its_cards() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned();
            game.WaitForState("main_screen", 60);
            CachedServices.ChestService.TryAddMedals(1);
            game.Tap("ChestButton");
            game.WaitFor("OpenChestButton");
            Assert.True(game.Finger.Sees("Place/Scenery"), "the chest opens in no place");

            // Found before the tap, so the same nodes can be followed through the whole opening.
            var cards = game.Finger.Find("Cards");
            var body = game.Finger.Find("ChestBody").Get<Image>();
            game.Tap("OpenChestButton");
            var opened = 0f;
            game.WaitUntil(
                () =>
                {
                    // Adds up game time, not real time, so the bounds of 0.9 to 1.4 seconds do not
                    // depend on how fast the machine runs the test.
                    opened += game.World.World.Clock.FrameDeltaTime;
                    return cards.Children.Count > 0;
                },
                "the cards laid out"
            );
            Assert.InRange(opened, 0.9f, 1.4f);
            game.WaitFor("CollectButton");
            game.World.Run(1);
            // Compared to two decimals, so a trace left by the fade's arithmetic does not fail the
            // test.
            Assert.Equal(0, body.Alpha, 2);
            game.Show("chest_laid_out");
        });

    private static int Income() => CachedServices.PlayerPrefs.SoftCurrency.IncomeCurrencyCount;
}
