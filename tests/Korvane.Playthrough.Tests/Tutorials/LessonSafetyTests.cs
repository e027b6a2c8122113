/*
 * Checks that the two lessons survive stray taps, Escape and a game that is closed and started
 * again. The theory plays forward with a Pupil to one chosen step, tests the hand against its
 * control at several window sizes, then taps a grid of points and presses Escape and looks whether
 * step and health held. Both tests boot the game twice on one temporary profile folder, which
 * carries the progress from the first run to the second. The folder therefore has to outlive both
 * isolated runs.
 */
using Korvane.Engine.Input;
using Korvane.Engine.Ui;
using Korvane.Game.Foundation;
using Korvane.Playthrough.Tests.Menus;
using static Korvane.Game.Flow.Tutorials.TutorialGameFlowStateNames;

namespace Korvane.Playthrough.Tests.Tutorials;

/// <summary>The two lessons, poked at and quit at each of their steps.</summary>
public sealed class LessonSafetyTests
{
    /// <summary>The lessons' steps in the order they come, with the first lesson's before the second's.</summary>
    private static readonly string[] Steps =
    [
        AimState,
        FireState,
        DropBonusBoxState,
        MoveState,
        SelectWeaponState,
        AimState,
        FireState,
    ];

    /// <summary>
    /// The cases are indexes and not names, because the aim and fire steps come once in each
    /// lesson: 0 is the first lesson's aim and 5 the second's.
    /// </summary>
    public static TheoryData<int> StepNumbers => [.. Enumerable.Range(0, Steps.Length)];

    [Theory]
    [MemberData(nameof(StepNumbers))]
    public void Clicks_elsewhere_Escape_and_a_restart_at_a_step_leave_the_lessons_playable(int number)
    {
        using var folder = new TemporaryFolder();
        Isolated.Run(
            (number, folder.Path),
            static args =>
            {
                using var game = Boot(args.Path);
                game.AnswerConsent();
                var pupil = new Pupil(game);
                // Here reached counts the listed steps seen so far, in order. For number 5 the
                // second AimState matches only after the five steps before it have been seen, so
                // the first lesson's aim cannot stand in for it. The break comes at the latest on
                // index 6, so the index stays within Steps.
                for (var (reached, tries) = (0, 0); ; tries++)
                {
                    Assert.True(tries < 300, $"The step '{Steps[args.number]}' of the lessons never came.");
                    if (pupil.Step == Steps[reached] && reached++ == args.number)
                        break;
                    // With no current step there is nothing to act on, so time passes until the
                    // lesson flow has one.
                    if (pupil.Step is null)
                        game.World.Run(1);
                    else
                        pupil.TakeOneStep();
                }
                var (step, health) = (pupil.Step, pupil.Opponent.HealthPoints);
                AssertHandClearAtEverySize(game, pupil);
                Disturb(game, pupil);
                // Only the crate's step ends by itself, when the crate lands.
                Assert.Contains(pupil.Step, step == DropBonusBoxState ? [step, MoveState] : new[] { step });
                // Exact equality shows that none of the stray taps led to a shot that hurt the
                // opponent.
                Assert.Equal(health, pupil.Opponent.HealthPoints);
            }
        );
        // The second run starts on the profile that the interrupted one left, and has to win from
        // there.
        Isolated.Run(
            folder.Path,
            static path =>
            {
                using var game = Boot(path);
                var pupil = new Pupil(game);
                pupil.PlayOnUntilTheLessonsAreWon();
                game.Tap("NEXT");
                game.WaitUntil(() => new Pupil(game).PointedAt is not null, "the first walk's hint", 60);
            }
        );
    }

    [Fact]
    public void A_game_closed_on_the_second_lesson_s_victory_keeps_the_lesson_won()
    {
        using var folder = new TemporaryFolder();
        Isolated.Run(
            folder.Path,
            static path =>
            {
                using var game = Boot(path);
                game.AnswerConsent();
                new Pupil(game).WinTheLessons();
                game.WaitForState("win_result", 60);
                game.WaitFor("NEXT");
            }
        );
        Isolated.Run(
            folder.Path,
            static path =>
            {
                using var game = Boot(path);
                // A lesson started again also ends this wait, so a lost victory fails at the
                // assertions below and not as a timeout.
                game.WaitUntil(
                    () => game.State is "main_screen" or "gameplay" || game.State?.Contains("tutorial") == true,
                    "the hub or a battle",
                    60
                );
                Assert.Equal(2, CachedServices.PlayerPrefs.BattleStatistic.TotalBattlesCount);
                Assert.False(CachedServices.TutorialService.ShouldLoadTutorialLevel);
            }
        );
    }

    private static TestGame Boot(string folder) =>
        new(new Korvane.Host.LaunchOptions { ProfileFolder = folder }, () => InstantAds.Register());

    /// <summary>A hand that taps the step's control leaves it in sight, whatever the window.</summary>
    private static void AssertHandClearAtEverySize(TestGame game, Pupil pupil)
    {
        // A step without a control to point at has no hand position to check.
        if (pupil.Script.Parts.First(part => part.StateId == pupil.Step).SelectedControl is not { Length: > 0 } name)
            return;
        foreach (var (width, height) in Sizes.All)
        {
            game.World.World.Display.Resize(width, height);
            game.World.Run(0.3f);
            pupil.AssertHandClearOf(game.Finger.Find(name));
        }
        // Disturb reads the display's safe area next, so the window goes back to one known size
        // first.
        game.World.World.Display.Resize(1280, 720);
        game.World.Run(0.3f);
    }

    /// <summary>Clicks everywhere but on the control the step asks for and on its popup's button, then Escape.</summary>
    private static void Disturb(TestGame game, Pupil pupil)
    {
        // The rectangles are measured once, before the first tap, and grown by 8 so that a tap
        // just beside a spared control is left out too.
        var spared = new[] { pupil.Script.Parts.First(part => part.StateId == pupil.Step).SelectedControl, "GOT IT" }
            .Where(name => name is { Length: > 0 } && game.Finger.Sees(name))
            .Select(name => pupil.ScreenRect(game.Finger.Find(name)).Inflated(8))
            .ToList();
        var area = game.World.World.Display.SafeArea;
        for (var column = 0; column < 8; column++)
        {
            for (var row = 0; row < 5; row++)
            {
                // Taps fall on the centres of an 8 by 5 grid: columns run from 0.0625 to 0.9375 of
                // the safe area and rows from 0.1 to 0.9, so no point lies on its edge.
                var point = area.PointAt(new Vector2((column + 0.5f) / 8, (row + 0.5f) / 5));
                if (!spared.Any(rect => rect.Contains(point)))
                    game.Finger.TapAt(point);
            }
        }
        game.World.World.Input.Queue.PressKey(Key.Escape);
        game.World.Run(3);
    }
}
