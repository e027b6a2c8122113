/*
 * Plays the lessons as a new player would and checks what is on screen and what is reported on the
 * way. One test stops at the first aim step and compares the tank's sprites with the window and
 * with the goal rows, all in window pixels. The other goes through both lessons, the chest and the
 * upgrade walk into the next battle, with a Pupil doing the taps. An EventRecorder bound before
 * boot collects the analytics events, whose order is compared at the end.
 */
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Foundation;
using Korvane.Game.Online.Analytics;
using static Korvane.Game.Flow.Tutorials.TutorialGameFlowStateNames;

namespace Korvane.Playthrough.Tests.Tutorials;

public sealed class LessonTests
{
    [Fact]
    public void The_lessons_tank_shows_whole_and_the_numbers_that_it_asks_for_stand_clear_of_it() =>
        Isolated.Run(static () =>
        {
            using var game = new TestGame(beforeBoot: () => Korvane.Playthrough.Tests.Menus.InstantAds.Register());
            game.AnswerConsent();
            var pupil = new Pupil(game);
            pupil.WaitForStep(AimState);
            game.Tap("GOT IT");
            game.World.Run(1);
            game.Show("lesson1-goal");
            var ui = game.World.World.Ui;
            // The rows' rectangles are read below, so the layouts are brought up to date first.
            ui.UpdateLayouts();
            var camera = CachedServices.LevelManager.CurrentLevel.Required().MainCamera;
            // Sprite bounds are in the level's world units and go through its camera, while the
            // goal rows go through the Ui's own conversion; only in window pixels can the two be
            // compared. Nodes without a SpriteRenderer give null and drop out.
            var parts = Parts(pupil.Tank.SceneObject)
                .Select(part => (part.Name, Rect: part.Find<SpriteRenderer>()?.Bounds))
                .Where(part => part.Rect is not null)
                .Select(part =>
                    (
                        part.Name,
                        Rect: Rect.FromCorners(
                            camera.WorldToScreenPoint(part.Rect!.Value.Min),
                            camera.WorldToScreenPoint(part.Rect!.Value.Max)
                        )
                    )
                )
                .ToList();
            // With an empty list both loops below would pass without checking anything.
            Assert.NotEmpty(parts);
            var window = Rect.FromCorners(Vector2.Zero, game.World.World.Display.Size);
            // A part lies wholly inside the window only if cutting it to the window changes
            // nothing. In a window 1280 wide, a part from 1270 to 1290 is cut to 1270 to 1280 and
            // fails.
            foreach (var (name, rect) in parts)
                Assert.True(
                    window.Intersection(rect) == rect,
                    $"The tank's {name} at {rect} is cut by the window's edge."
                );
            foreach (var goal in new[] { "GoalPower", "GoalAngle" })
            {
                // The parent's rectangle is measured, so whatever shares the row with the goal
                // counts as well.
                var row = game.Finger.Find(goal).Parent!.Get<RectNode>().WorldRect;
                var words = Rect.FromCorners(ui.WorldToScreen(row.Min), ui.WorldToScreen(row.Max));
                foreach (var (name, rect) in parts)
                {
                    // An overlap counts only when it is more than 2 pixels both ways: 40 by 1
                    // passes, 40 by 3 fails.
                    Assert.False(
                        words.Intersection(rect).Size is { X: > 2, Y: > 2 },
                        $"{goal} at {words} covers the tank's {name} at {rect}."
                    );
                }
            }
        });

    /// <summary>
    /// Lists the node before its children. An inactive node yields nothing and ends the descent
    /// there, so hidden parts are not measured.
    /// </summary>
    private static IEnumerable<SceneObject> Parts(SceneObject node) =>
        node.IsActiveInHierarchy ? node.Children.SelectMany(Parts).Prepend(node) : [];

    [Fact]
    public void A_new_player_who_does_what_the_hints_say_wins_both_lessons_and_walks_through_the_chest_and_the_upgrades_into_play() =>
        Isolated.Run(static () =>
        {
            var recorder = new EventRecorder();
            using var game = new TestGame(beforeBoot: () =>
            {
                recorder.Register();
                Korvane.Playthrough.Tests.Menus.InstantAds.Register();
            });
            game.AnswerConsent();
            var pupil = new Pupil(game);

            pupil.WaitForStep(AimState);
            game.Show("lesson1-aim-popup");
            // The stick must stay out of reach until the popup is answered, and the fire button
            // until the aim is right.
            Assert.False(game.Finger.CanPress("AimJoystick"));
            game.Tap("GOT IT");
            game.World.Run(1);
            game.Show("lesson1-aim");
            Assert.False(game.Finger.CanPress("FireButton"));
            pupil.AimAlong(pupil.Script.AimVector, pupil.Script.AimTolerance);
            pupil.WaitForStep(FireState);
            // AimAlong may stop anywhere within the tolerance, so exact equality holds only if the
            // lesson itself sets the final aim.
            Assert.Equal(pupil.Script.AimVector, pupil.Tank.AimVector);
            game.Show("lesson1-fire");
            game.Tap("FireButton");
            game.WaitUntil(
                () => pupil.Opponent.HealthPoints < pupil.Opponent.MaxHealthPoints,
                "the lesson's shot to hit"
            );
            // The first hit has to take about 70 percent of the health: a remaining share from
            // 0.29 to 0.31 passes.
            Assert.Equal(0.3f, pupil.Opponent.HealthPoints / pupil.Opponent.MaxHealthPoints, 0.01f);
            // This must be called before the battle is won, since it waits for the played battles
            // to rise above the count at its start.
            pupil.FireUntilWon();

            // The crate's step asks nothing of the player; waiting is enough to reach the move
            // step.
            pupil.WaitForStep(DropBonusBoxState);
            game.Show("lesson2-crate");
            pupil.WaitForStep(MoveState);
            game.Show("lesson2-move-popup");
            game.Tap("GOT IT");
            pupil.DriveUntilTheStepEnds();
            pupil.WaitForStep(SelectWeaponState);
            game.Show("lesson2-select");
            game.Tap("BoxWeaponSlots/Button");
            pupil.WaitForStep(AimState);
            // Checked before aiming, since the single shot below has to win the battle with this
            // weapon.
            Assert.Equal("nuke", pupil.Tank.CurrentWeapon.Config.Id);
            pupil.AimAlong(pupil.Script.AimVector, pupil.Script.AimTolerance);
            pupil.WaitForStep(FireState);
            game.Tap("FireButton");
            game.WaitUntil(() => pupil.Opponent.HealthPoints <= 0, "the nuke to win the battle");

            // The result screen comes after the second lesson only.
            game.WaitForState("won_level_destruction_fade_in", 60);
            // The hand may point at other controls on the way, so both the hub and the play button
            // are required. The named buttons are pressed only while no hand is pointing.
            pupil.FollowUntil(
                () => game.State == "main_screen" && pupil.PointedAt?.Name == "PlayButton",
                "the hint on play",
                "NEXT",
                "OpenChestButton",
                "CollectButton"
            );
            game.Show("walk-play");
            // Each lesson counts as one played battle.
            Assert.Equal(2, CachedServices.PlayerPrefs.Common.PlayedBattlesCount);
            Assert.False(game.Finger.Sees("AdsButton"));
            game.Tap("PlayButton");
            game.WaitForState("gameplay", 60);
            // The battle just entered must be an ordinary one, not a lesson again.
            Assert.False(CachedServices.TutorialService.ShouldLoadTutorialLevel);
            Assert.True(CachedServices.TutorialService.IsUiTutorialComplete(UiTutorialSequenceIds.PostUpgrades));
            string[] expected =
            [
                TutorialAnalyticsEvents.Fight1Start,
                TutorialAnalyticsEvents.Fight1ShootingPopupOk,
                TutorialAnalyticsEvents.Fight1AimAdjust,
                TutorialAnalyticsEvents.Fight1Shoot,
                TutorialAnalyticsEvents.Fight1End,
                TutorialAnalyticsEvents.Fight2Start,
                TutorialAnalyticsEvents.Fight2MovementPopup,
                // From the analytics data collector, which sees the first move.
                TutorialAnalyticsEvents.Fight2PlayerMovement,
                TutorialAnalyticsEvents.Fight2BoxGrab,
                TutorialAnalyticsEvents.Fight2NukePick,
                TutorialAnalyticsEvents.Fight2AimAdjust,
                TutorialAnalyticsEvents.Fight2Shoot,
                // From the analytics, which count the lesson's turns.
                TutorialAnalyticsEvents.Fight2Turn,
                TutorialAnalyticsEvents.Fight2End,
                TutorialAnalyticsEvents.ChestGrab,
                TutorialAnalyticsEvents.TankSelectWindow1,
                TutorialAnalyticsEvents.TankUpgradeWindow1,
                TutorialAnalyticsEvents.TankLvlup,
                TutorialAnalyticsEvents.ShellLvlup,
                TutorialAnalyticsEvents.TankPick,
                TutorialAnalyticsEvents.Fight3Start,
            ];
            // The whole sequence is compared, so a missing, repeated or misplaced tutorial event
            // fails. Events without the prefix are left out.
            Assert.Equal(expected, recorder.Events.Where(id => id.StartsWith("tutor_", StringComparison.Ordinal)));
        });
}
