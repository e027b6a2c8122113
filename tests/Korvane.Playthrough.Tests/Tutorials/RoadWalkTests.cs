/*
 * Checks the walk that leads a player from the hub to the first road prizes and back.
 * AfterThirdBattle writes the saved progress that the walk needs, and has to run before the game
 * boots so that the game starts from it. A Pupil then follows the hand and collects prizes until
 * it points at play.
 */
using Korvane.Content.Tanks;
using Korvane.Content.Tutorials;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Saves;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Foundation;
using Korvane.Game.Online.Analytics;
using Korvane.Playthrough.Tests.Menus;

namespace Korvane.Playthrough.Tests.Tutorials;

public sealed class RoadWalkTests
{
    /// <summary>Three battles won, the lessons and the first walks done, and the road's first two levels reached.</summary>
    internal static void AfterThirdBattle()
    {
        // The common prefs and the battle statistics each hold a count of their own, so both are
        // brought to three.
        new CommonPrefs().PlayedBattlesCount = 3;
        var statistics = new BattleStatisticPrefs();
        for (var battle = 0; battle < 3; battle++)
            statistics.IncrementBattleStatistics(TankRoster.Storage.Keys[0], LevelResultType.Success);
        var progress = new TutorialPrefs();
        // Takes the first three walks in the order of Configs, so a walk inserted ahead of them
        // changes which ones count as done.
        foreach (var walk in Curriculum.Walks.Configs.Take(3))
        {
            foreach (var part in walk.Parts)
                progress.MarkTutorialComplete(walk.Id, part.Id);
        }
        var road = new ProgressionPrefs(100, 100, 100_000, 100, 100_000, 1000);
        road.AddExperience(170);
        road.SetLevel(2);
    }

    [Fact]
    public void The_road_walk_leads_to_the_first_prizes_and_back_and_then_points_at_play() =>
        Isolated.Run(static () =>
        {
            var recorder = new EventRecorder();
            using var game = new TestGame(beforeBoot: () =>
            {
                AfterThirdBattle();
                recorder.Register();
                InstantAds.Register();
            });
            game.AnswerConsent();
            var pupil = new Pupil(game) { Pictures = "road-walk" };

            // FollowUntil would return at once if the hand already stood on play, so this wait
            // makes sure that the walk has begun.
            game.WaitForState("progression_tutorial");
            pupil.FollowUntil(
                () => game.State == "main_screen" && pupil.PointedAt?.Name == "PlayButton",
                "the hint on play",
                Pupil.PrizeCollectButtons
            );

            var service = CachedServices.TutorialService;
            Assert.True(service.IsUiTutorialComplete(UiTutorialSequenceIds.Progression));
            Assert.True(service.IsUiTutorialComplete(UiTutorialSequenceIds.PostProgression));
            // Exactly these two tutorial events are allowed, in this order; the earlier walks,
            // saved as complete, must report nothing again.
            Assert.Equal(
                [TutorialAnalyticsEvents.ProgressionWindow, TutorialAnalyticsEvents.ProgressionRewardGrab],
                recorder.Events.Where(id => id.StartsWith("tutor_", StringComparison.Ordinal))
            );
        });
}
