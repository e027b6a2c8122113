using Korvane.Content.Tutorials;
using Korvane.Engine.Ui;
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
    /// words stand in the window, clear of the figures of the tab they speak of, which the player changes.
    /// </summary>
    [Fact]
    public void The_first_chest_s_badges_and_the_upgrade_walk_s_words_cover_nothing_at_every_size() =>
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

            foreach (var (step, tab, picture) in UpgradeSteps)
            {
                var words = CachedServices.Localization.GetTextForKey(step);
                pupil.FollowUntil(() => pupil.Hint?.Text.Text == words, $"the words '{words}'", Pupil.GoOn);
                var screen = Find<UpgradeScreen>(game)!;
                var tabs = screen.UpgradeTabsController;
                var shown = tab == "tank" ? (UpgradeTab)tabs.TankUpgradeTab : tabs.WeaponUpgradeTab;
                Assert.Same(shown, tabs.CurrentTab);
                AtEverySize(game, picture, size => AssertWordsClear(game, pupil, shown, size), Wide);
            }
        });

    /// <summary>The upgrade walk's words on the upgrade screen, the tab each stands over, and its pictures' name.</summary>
    private static readonly (string Step, string Tab, string Picture)[] UpgradeSteps =
    [
        (TutorialTexts.UpgradeTank, "tank", "upgrade-walk-tank"),
        (TutorialTexts.SelectWeapon, "tank", "upgrade-walk-select-weapon"),
        (TutorialTexts.UpgradeWeapon, "weapon", "upgrade-walk-weapon"),
        (TutorialTexts.PickTank, "weapon", "upgrade-walk-last-words"),
    ];

    /// <summary>A short window for its width, where the room under the panel runs out first.</summary>
    private static readonly (int Width, int Height) Wide = (2560, 1080);

    /// <summary>
    /// The words stand in the window and leave every figure of the tab in sight, the cards' bar and their count among
    /// them, which the upgrades change.
    /// </summary>
    private static void AssertWordsClear(TestGame game, Pupil pupil, UpgradeTab tab, string size)
    {
        var words = ScreenRect(game, pupil.Hint!.TextContainer.SceneObject);
        var window = game.World.World.Display.Size;
        Assert.True(
            words.XMin >= 0 && words.YMin >= 0 && words.XMax <= window.X && words.YMax <= window.Y,
            $"At {size} the words leave the window: {Print(words)}."
        );
        var bar = tab.SceneObject.FindInChildren<UpgradeProgressBar>()!;
        var covered = tab
            .SceneObject.FindAllInChildren<Label>()
            .Where(label => label.SceneObject.IsActiveInHierarchy && label.Text.Length > 0)
            .Select(label => (label.SceneObject.Name, Rect: LettersRect(game, label)))
            .Append((bar.SceneObject.Name, ScreenRect(game, bar.SceneObject)));
        foreach (var (name, rect) in covered)
        {
            Assert.False(
                Overlap(words, rect),
                $"At {size} the words '{pupil.Hint.Text.Text}' cover {name}: {Print(words)} over {Print(rect)}."
            );
        }
    }

    private static T? Find<T>(TestGame game)
        where T : Component =>
        game
            .World.World.Scenes.AllObjects.Select(node => node.Find<T>())
            .FirstOrDefault(it => it is { SceneObject.IsActiveInHierarchy: true });
}
