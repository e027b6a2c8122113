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
            var (medals, coins) = (CachedServices.ChestService.CurrentMedalsCount, Income());

            game.Tap("ChestButton");
            var halfFrames = 0;
            game.WaitUntil(
                () =>
                {
                    if ((CachedServices.ChestService.CurrentMedalsCount < medals) != (Income() > coins))
                        halfFrames++;
                    return Income() > coins;
                },
                "the chest's prize"
            );
            Assert.True(CachedServices.ChestService.CurrentMedalsCount < medals);
            Assert.Equal(0, halfFrames);
        });

    private static int Income() => CachedServices.PlayerPrefs.SoftCurrency.IncomeCurrencyCount;
}
