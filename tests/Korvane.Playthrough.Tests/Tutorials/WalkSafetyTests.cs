using Korvane.Engine.Input;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Flow.Tutorials.Elements;
using Korvane.Game.Foundation;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Hangar;
using Korvane.Playthrough.Tests.Menus;

namespace Korvane.Playthrough.Tests.Tutorials;

/// <summary>The walks through the menus, poked at as an impatient player would, and left and taken up again.</summary>
public sealed class WalkSafetyTests
{
    /// <summary>From a new player's lessons through the chest and the upgrades; from three battles through the road.</summary>
    public enum Route
    {
        Upgrades,
        Road,
    }

    /// <summary>How many taps each route takes, from its start to the hint on play.</summary>
    private static readonly Dictionary<Route, int> Lengths = new() { [Route.Upgrades] = 10, [Route.Road] = 5 };

    public static TheoryData<Route, int> Steps =>
        [.. Lengths.SelectMany(route => Enumerable.Range(0, route.Value).Select(step => (route.Key, step)))];

    // Values cross into the isolated runs as numbers: each run has its own copy of this assembly's types.

    [Theory]
    [InlineData(Route.Upgrades)]
    [InlineData(Route.Road)]
    public void Clicks_elsewhere_and_Escape_at_every_step_leave_the_hint_on_its_control_and_clear_of_it_at_every_size(
        Route route
    ) =>
        Isolated.Run(
            (int)route,
            static number =>
            {
                var route = (Route)number;
                using var folder = new TemporaryFolder();
                using var game = Boot(route, folder.Path, isFirst: true);
                var walk = new Walk(game, route, isShown: true);
                var steps = 0;
                while (walk.Next(disturb: true))
                    steps++;
                Assert.Equal(Lengths[route], steps);
            }
        );

    [Theory]
    [MemberData(nameof(Steps))]
    public void Quitting_at_any_step_and_starting_again_still_leads_to_play(Route route, int steps)
    {
        using var folder = new TemporaryFolder();
        Isolated.Run(
            ((int)route, steps, folder.Path),
            static args =>
            {
                using var game = Boot((Route)args.Item1, args.Path, isFirst: true);
                var walk = new Walk(game, (Route)args.Item1);
                for (var step = 0; step < args.steps; step++)
                    Assert.True(walk.Next(disturb: false), $"The walk ended before step {step}.");
            }
        );
        Isolated.Run(
            ((int)route, folder.Path),
            static args =>
            {
                using var game = Boot((Route)args.Item1, args.Path, isFirst: false);
                var walk = new Walk(game, (Route)args.Item1);
                for (var step = 0; walk.Next(disturb: false); step++)
                    Assert.True(step < 20, "Twenty taps after the restart did not lead to play.");
            }
        );
    }

    private static TestGame Boot(Route route, string folder, bool isFirst)
    {
        var game = new TestGame(
            new Korvane.Host.LaunchOptions { ProfileFolder = folder },
            () =>
            {
                if (isFirst && route == Route.Road)
                    RoadWalkTests.AfterThirdBattle();
                InstantAds.Register();
            }
        );
        var pupil = new Pupil(game);
        if (isFirst)
        {
            game.AnswerConsent();
            if (route == Route.Upgrades)
                pupil.WinTheLessons();
            return game;
        }
        // A win counts once its result has been seen: quitting on the result plays the lesson again.
        game.WaitUntil(
            () => pupil.Step is not null || pupil.PointedAt is not null || game.Finger.CanPress("PlayButton"),
            "the menus or a lesson",
            60
        );
        if (pupil.Step is not null)
            pupil.WinTheSecondLesson();
        return game;
    }

    /// <summary>Follows the hints one tap at a time, checking each as it comes.</summary>
    /// <param name="isShown">
    /// Whether it saves a picture of each hint, named by its step: one walk of each route does, so that a picture's name
    /// stands for one moment of the game, not whichever of the walks that quit and start again came to it last.
    /// </param>
    private sealed class Walk(TestGame game, Route route, bool isShown = false)
    {
        private readonly Pupil pupil = new(game);
        private int hints;

        private bool IsLocked =>
            game.World.World.Scenes.AllObjects.Any(node =>
                node.Find<TutorialLockWall>() is { SceneObject.IsActiveInHierarchy: true }
            );

        private bool IsDone =>
            game.State == "main_screen"
            && CachedServices.TutorialService.IsUiTutorialComplete(
                route == Route.Upgrades ? UiTutorialSequenceIds.PostUpgrades : UiTutorialSequenceIds.PostProgression
            )
            && game.Finger.CanPress("PlayButton");

        /// <summary>Takes one step, unless the walk is over.</summary>
        /// <param name="disturb">First clicks everywhere but the control and presses Escape, which must change nothing.</param>
        public bool Next(bool disturb)
        {
            try
            {
                game.WaitUntil(
                    () => IsDone || pupil.PointedAt is not null || Pupil.GoOn.Any(game.Finger.CanPress),
                    "a hint or a popup",
                    60
                );
            }
            catch
            {
                game.Show($"stuck-{route}");
                throw;
            }
            game.World.Run(0.5f);
            if (IsDone)
                return false;
            if (pupil.PointedAt is not { } control)
            {
                game.Finger.Tap(Pupil.GoOn.First(game.Finger.CanPress));
                game.World.Run(0.5f);
                return true;
            }
            hints++;
            foreach (var (width, height) in Sizes.All)
            {
                game.World.World.Display.Resize(width, height);
                game.World.Run(0.3f);
                if (isShown)
                    game.Show($"walk-{route}-{hints:00}-{control.Name}_{width}x{height}");
                AssertClearOf(control);
                AssertHandWhole();
                pupil.AssertHandClearOf(control);
            }
            game.World.World.Display.Resize(1280, 720);
            game.World.Run(0.3f);
            if (disturb && IsLocked)
                Disturb(control);
            game.Finger.Tap(control);
            game.World.Run(0.5f);
            return true;
        }

        private void Disturb(SceneObject control)
        {
            var state = game.State;
            var area = game.World.World.Display.SafeArea;
            var spared = ScreenRect(control).Inflated(8);
            for (var column = 0; column < 8; column++)
            {
                for (var row = 0; row < 5; row++)
                {
                    var point = area.PointAt(new Vector2((column + 0.5f) / 8, (row + 0.5f) / 5));
                    if (!spared.Contains(point))
                        game.Finger.TapAt(point);
                }
            }
            game.World.World.Input.Queue.PressKey(Key.Escape);
            game.World.Run(3);
            Assert.Equal(state, game.State);
            Assert.Same(control, pupil.PointedAt);
        }

        /// <summary>
        /// The words stand beside the control and beside the card that it belongs to, never over them nor over the
        /// balances that the player watches as they spend, nor over the chest and its medals, and no viewport cuts
        /// them.
        /// </summary>
        private void AssertClearOf(SceneObject control)
        {
            if (pupil.Hint is not { } hint)
                return;
            var words = ScreenRect(hint.TextContainer.SceneObject);
            var balances = game.World.World.Scenes.AllObjects.Where(node =>
                node.IsActiveInHierarchy && Balances.Contains(node.Name) && node.Find<RectNode>() is not null
            );
            foreach (var covered in balances.Prepend(CardOf(control)))
            {
                Assert.False(
                    words.Intersection(ScreenRect(covered)).Size is { X: > 2, Y: > 2 },
                    $"The hint '{hint.Text.Text}' covers {covered.Name}: {Print(words)} over {Print(ScreenRect(covered))}."
                );
            }
            foreach (var tank in HangarTanks())
            {
                Assert.False(
                    words.Intersection(tank).Size is { X: > 2, Y: > 2 },
                    $"The hint '{hint.Text.Text}' covers the tank on show: {Print(words)} over {Print(tank)}."
                );
            }
            for (var node = hint.SceneObject.Parent; node is not null; node = node.Parent)
            {
                if (node.Find<Clipper>() is not { IsEnabled: true })
                    continue;
                var cut = words.Intersection(ScreenRect(node)).Size;
                Assert.True(
                    cut.X >= words.Width - 2 && cut.Y >= words.Height - 2,
                    $"The hint '{hint.Text.Text}' is cut by {node.Name}: {Print(words)} in {Print(ScreenRect(node))}."
                );
            }
        }

        private static readonly string[] Balances = ["Coins", "Gems", "Chests"];

        /// <summary>The hand stands in the element it points at, so a viewport around the element must hold it whole.</summary>
        private void AssertHandWhole()
        {
            var hand = game
                .World.World.Scenes.AllObjects.Select(node => node.Find<TutorialHand>())
                .First(it => it is { SceneObject.IsActiveInHierarchy: true })!
                .SceneObject;
            var drawn = ScreenRect(hand.Children.Single(part => part.Find<Image>() is not null));
            for (var node = hand.Parent; node is not null; node = node.Parent)
            {
                if (node.Find<Clipper>() is not { IsEnabled: true })
                    continue;
                var kept = drawn.Intersection(ScreenRect(node)).Size;
                Assert.True(
                    kept.X >= drawn.Width - 2 && kept.Y >= drawn.Height - 2,
                    $"The hand on {hand.Parent?.Name} is cut by {node.Name}: {Print(drawn)} in {Print(ScreenRect(node))}."
                );
            }
        }

        /// <summary>The screen rect of each tank on show in a hangar: its hull, wheels, gun and flag, not its shadow.</summary>
        private IEnumerable<Rect> HangarTanks()
        {
            var ui = game.World.World.Ui;
            foreach (var node in game.World.World.Scenes.AllObjects)
            {
                if (node.Find<HangarTankLoader>() is not { CreatedHangarTank: { } tank } || !node.IsActiveInHierarchy)
                    continue;
                Rect? drawn = null;
                foreach (var part in Parts(tank.SceneObject))
                {
                    if (part.Find<SpriteRenderer>() is { Bounds: { } bounds } && part.Name != "stage")
                        drawn = drawn is { } so
                            ? Rect.FromCorners(Vector2.Min(so.Min, bounds.Min), Vector2.Max(so.Max, bounds.Max))
                            : bounds;
                }
                if (drawn is { } rect)
                    yield return Rect.FromCorners(ui.WorldToScreen(rect.Min), ui.WorldToScreen(rect.Max));
            }
        }

        private static IEnumerable<SceneObject> Parts(SceneObject node) =>
            node.IsActiveInHierarchy ? node.Children.SelectMany(Parts).Prepend(node) : [];

        private static string Print(Rect rect) => Pupil.Print(rect);

        /// <summary>A prize's button stands on its card, which the player must see too.</summary>
        private static SceneObject CardOf(SceneObject control) =>
            control.Name == "PrizeButton" && control.Parent is { } card ? card : control;

        private Rect ScreenRect(SceneObject node) => pupil.ScreenRect(node);
    }
}
