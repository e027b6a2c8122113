using Korvane.Content.Tutorials;
using Korvane.Game.Foundation;
using Korvane.Game.Menus.Popups.Chest;
using Korvane.Game.Menus.Screens.Upgrade;
using Korvane.Playthrough.Tests.Menus;
using static Korvane.Playthrough.Tests.Menus.Layouts;

namespace Korvane.Playthrough.Tests.Tutorials;

/// <summary>What a new player sees after the lessons, looked at in every common window.</summary>
public sealed class FirstWalksLayoutTests
{
    /// <summary>
    /// The first chest's counts stand on their own cards, clear of the next card and of the titles; the upgrade walk's
    /// last words stand in the panel, clear of the weapon's cards and their count, which the player has just changed.
    /// </summary>
    [Fact]
    public void The_first_chest_s_badges_and_the_upgrade_walk_s_last_words_cover_nothing_at_every_size() =>
        Isolated.Run(static () =>
        {
            using var game = new TestGame(beforeBoot: () => InstantAds.Register());
            game.AnswerConsent();
            var pupil = new Pupil(game) { Pictures = "first-walks" };
            pupil.WinTheLessons();

            ChestPopup? popup = null;
            pupil.FollowUntil(
                () =>
                    (popup = Find<ChestPopup>(game)) is { RewardCardsContainer.Children.Count: > 0 }
                    && game.Finger.CanPress("CollectButton"),
                "the first chest's cards",
                Pupil.GoOn
            );
            AtEverySize(game, "first-chest-cards", size => AssertCardsClear(game, popup!, size));

            var lastWords = CachedServices.Localization.GetTextForKey(TutorialTexts.PickTank);
            pupil.FollowUntil(() => pupil.Hint?.Text.Text == lastWords, "the upgrade walk's last words", Pupil.GoOn);
            var screen = Find<UpgradeScreen>(game)!;
            var tab = screen.UpgradeTabsController.WeaponUpgradeTab;
            Assert.Same(tab, screen.UpgradeTabsController.CurrentTab);
            var panel = screen.UpgradeTabsController.SceneObject;
            var bar = tab.WeaponUpgradeProgressBar;
            AtEverySize(
                game,
                "upgrade-walk-last-words",
                size =>
                {
                    var words = ScreenRect(game, pupil.Hint!.TextContainer.SceneObject);
                    var inside = ScreenRect(game, panel);
                    Assert.True(
                        inside.Contains(words.Min) && inside.Contains(words.Max),
                        $"At {size} the last words stand out of the panel: {Print(words)} on {Print(inside)}."
                    );
                    foreach (
                        var covered in new[] { bar.SceneObject, bar.CurrentCardCountLabels[0].SceneObject.Parent! }
                    )
                    {
                        var rect = ScreenRect(game, covered);
                        Assert.False(
                            Overlap(words, rect),
                            $"At {size} the last words cover {covered.Name}: {Print(words)} over {Print(rect)}."
                        );
                    }
                }
            );
        });

    private static T? Find<T>(TestGame game)
        where T : Component =>
        game
            .World.World.Scenes.AllObjects.Select(node => node.Find<T>())
            .FirstOrDefault(it => it is { SceneObject.IsActiveInHierarchy: true });
}
