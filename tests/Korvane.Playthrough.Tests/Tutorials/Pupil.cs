using Korvane.Engine.Ui;
using Korvane.Game.Battle.Level;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Flow.Tutorials.Lessons;
using Korvane.Game.Foundation;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Ioc.Descriptors;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui;
using Korvane.Playthrough.Tests.Menus;

namespace Korvane.Playthrough.Tests.Tutorials;

/// <summary>Hears what the game reports, in order.</summary>
public sealed class EventRecorder : ICustomAnalyticsService
{
    public List<string> Events { get; } = [];

    public void SendEvent(string eventId, DataObject? values = null) => Events.Add(eventId);

    /// <summary>
    /// Before the game boots. The last service bound to an abstraction is the one found, so the recorder binds itself
    /// at once after the game's own analytics service, before anything asks for it.
    /// </summary>
    public void Register()
    {
        var isBound = false;
        InitializationQueue.Instance.OnServicePostInit += () =>
        {
            if (isBound || Services.GetService<ICustomAnalyticsService>() is null)
                return;
            isBound = true;
            Services.Container.CreateService(this).BindTo<ICustomAnalyticsService>().AsSingleton();
        };
    }
}

/// <summary>A new player who does what the lessons say, through the controls they point at.</summary>
public sealed class Pupil(TestGame game)
{
    /// <summary>The buttons that take each kind of prize popup.</summary>
    public static readonly string[] PrizeCollectButtons =
    [
        .. new[]
        {
            UiItemType.RankTankRewardPopup,
            UiItemType.CurrencyRewardPopup,
            UiItemType.CardRewardPopup,
            UiItemType.TankUnlockRewardPopup,
            UiItemType.DefaultRewardPopup,
        }.Select(popup => $"{popup}/CollectButton"),
    ];

    /// <summary>What a player presses to go on where no hint points: a popup's NEXT, a chest, its cards' collect, a prize.</summary>
    public static readonly string[] GoOn = ["NEXT", "OpenChestButton", "CollectButton", .. PrizeCollectButtons];

    /// <summary>How the pictures of the hints that it follows begin, so that two walks keep pictures of their own.</summary>
    public string Pictures { get; init; } = "walk";

    private CommonLevel Level => CachedServices.LevelManager.CurrentLevel.Required();

    public TankController Tank => Level.TeamManager.LeftTankEntity.TankController;

    public TankController Opponent => Level.TeamManager.RightTankEntity.TankController;

    public TutorialGameConfig Script => CachedServices.TutorialService.GetTutorialGameConfig().Required();

    public string? Step => FindManager()?.TutorialFlow?.CurrentState?.StateAlias;

    public void WaitForStep(string step) =>
        game.WaitUntil(() => InBattle && Step == step, $"the lesson's step '{step}'", 60);

    public bool InBattle => game.State == "gameplay" && CachedServices.LevelManager.CurrentLevel is not null;

    /// <summary>Drags the aim stick until the tank's dots lie on the lesson's, correcting as an eye would.</summary>
    public void AimAlong(Vector2 reference, float tolerance)
    {
        const float Probe = 30;
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var before = Tank.AimVector;
            var miss = reference - before;
            if (MathF.Abs(miss.X) < tolerance * 0.5f && MathF.Abs(miss.Y) < tolerance * 0.5f)
                return;
            game.Finger.Drag("AimJoystick", new Vector2(Probe, 0));
            var alongX = (Tank.AimVector - before) / Probe;
            var middle = Tank.AimVector;
            game.Finger.Drag("AimJoystick", new Vector2(0, Probe));
            var alongY = (Tank.AimVector - middle) / Probe;
            miss = reference - Tank.AimVector;
            var determinant = alongX.X * alongY.Y - alongY.X * alongX.Y;
            var pixels = new Vector2(
                (miss.X * alongY.Y - alongY.X * miss.Y) / determinant,
                (alongX.X * miss.Y - miss.X * alongX.Y) / determinant
            );
            game.Finger.Drag("AimJoystick", pixels, frames: 12);
            game.World.Step();
            if (Step != TutorialGameFlowStateNames.AimState)
                return;
        }
    }

    /// <summary>Fires whenever the button lets it, with the aim that the lesson taught, until the battle is over.</summary>
    public void FireUntilWon()
    {
        var battles = CachedServices.PlayerPrefs.Common.PlayedBattlesCount;
        for (var turn = 0; turn < 20; turn++)
        {
            game.WaitUntil(
                () =>
                    CachedServices.PlayerPrefs.Common.PlayedBattlesCount > battles
                    || game.Finger.CanPress("FireButton"),
                "the player's turn or the win",
                90
            );
            if (CachedServices.PlayerPrefs.Common.PlayedBattlesCount > battles)
                return;
            game.Finger.Tap("FireButton");
            game.World.Run(1);
        }
        Assert.Fail("Twenty shots did not win the battle.");
    }

    /// <summary>Holds the stick to the right until the lesson moves on, as one does until the crate is picked up.</summary>
    public void DriveUntilTheStepEnds()
    {
        game.WaitFor("MoveJoystick");
        game.Finger.Press(game.Finger.Find("MoveJoystick"));
        game.Finger.MoveBy(new Vector2(150, 0), frames: 6);
        game.WaitUntil(() => Step != TutorialGameFlowStateNames.MoveState, "the crate to be picked up", 20);
        game.Finger.Release();
    }

    /// <summary>The control that the pointing hand stands on, if it is on show.</summary>
    public SceneObject? PointedAt =>
        game
            .World.World.Scenes.AllObjects.Select(node =>
                node.Find<Korvane.Game.Flow.Tutorials.Elements.TutorialHand>()
            )
            .FirstOrDefault(hand => hand is { SceneObject.IsActiveInHierarchy: true })
            ?.SceneObject.Parent?.Find<Korvane.Game.Flow.Tutorials.Elements.UiTutorialUiElement>()
            ?.Target;

    /// <summary>Taps what the hand points at, or else whatever a popup asks to go on with, until the condition holds.</summary>
    public void FollowUntil(Func<bool> done, string description, params string[] goOn)
    {
        for (var step = 0; step < 60 && !done(); step++)
        {
            try
            {
                game.WaitUntil(
                    () => done() || PointedAt is not null || goOn.Any(game.Finger.CanPress),
                    $"a hint or a popup on the way to {description}",
                    60
                );
            }
            catch
            {
                game.Show("stuck");
                throw;
            }
            if (done())
                return;
            game.World.Run(0.5f);
            if (PointedAt is { } control)
            {
                Sizes.Shoot(game, $"{Pictures}-{step}-{control.Name}");
                game.Finger.Tap(control);
            }
            else if (goOn.FirstOrDefault(game.Finger.CanPress) is { } button)
            {
                game.Finger.Tap(button);
            }
            game.World.Run(0.5f);
        }
        Assert.True(
            done(),
            $"Sixty taps did not lead to {description}, from {game.State} pointing at {PointedAt?.Name}."
        );
    }

    /// <summary>Plays both lessons as their hints say, up to the result of the second.</summary>
    public void WinTheLessons()
    {
        WaitForStep(TutorialGameFlowStateNames.AimState);
        game.Tap("GOT IT");
        AimAlong(Script.AimVector, Script.AimTolerance);
        WaitForStep(TutorialGameFlowStateNames.FireState);
        game.Tap("FireButton");
        FireUntilWon();
        WinTheSecondLesson();
    }

    public void WinTheSecondLesson()
    {
        WaitForStep(TutorialGameFlowStateNames.MoveState);
        game.Tap("GOT IT");
        DriveUntilTheStepEnds();
        WaitForStep(TutorialGameFlowStateNames.SelectWeaponState);
        game.Tap("BoxWeaponSlots/Button");
        WaitForStep(TutorialGameFlowStateNames.AimState);
        AimAlong(Script.AimVector, Script.AimTolerance);
        WaitForStep(TutorialGameFlowStateNames.FireState);
        game.Tap("FireButton");
        game.WaitForState("won_level_destruction_fade_in", 60);
    }

    /// <summary>Does what the lesson's current step asks, or fires when the lesson has let go.</summary>
    public void TakeOneStep()
    {
        if (game.Finger.CanPress("GOT IT"))
        {
            game.Tap("GOT IT");
            game.World.Run(1);
            return;
        }
        switch (Step)
        {
            case TutorialGameFlowStateNames.AimState:
                AimAlong(Script.AimVector, Script.AimTolerance);
                break;
            case TutorialGameFlowStateNames.MoveState:
                DriveUntilTheStepEnds();
                break;
            case TutorialGameFlowStateNames.SelectWeaponState:
                game.Tap("BoxWeaponSlots/Button");
                break;
            default:
                if (game.Finger.CanPress("FireButton"))
                    game.Finger.Tap("FireButton");
                break;
        }
        game.World.Run(1);
    }

    /// <summary>From wherever the lessons stand, up to the result of the second.</summary>
    public void PlayOnUntilTheLessonsAreWon()
    {
        for (var step = 0; step < 200; step++)
        {
            // The first lesson fades out into the second, with no result between: only the second's result ends them.
            if (game.State == "win_result")
                return;
            if (Step is null)
                game.World.Run(1);
            else
                TakeOneStep();
        }
        Assert.Fail($"Two hundred steps did not win the lessons, from {game.State} at the step '{Step}'.");
    }

    /// <summary>The pointing hand on show, if any.</summary>
    public Korvane.Game.Flow.Tutorials.Elements.TutorialHand? Hand =>
        game
            .World.World.Scenes.AllObjects.Select(node =>
                node.Find<Korvane.Game.Flow.Tutorials.Elements.TutorialHand>()
            )
            .FirstOrDefault(hand => hand is { SceneObject.IsActiveInHierarchy: true });

    /// <summary>
    /// A hand that taps rests its fingertip on the edge of the control and stands outside it, so that it hides none
    /// of what the control says; one that drags stands upright on it.
    /// </summary>
    public void AssertHandClearOf(SceneObject control)
    {
        if (Hand is not { } hand)
            return;
        if (hand.UiSkeleton.Current?.Name != TutorialHandAnimationType.Tap)
        {
            // A hand that shows a drag does so on the control, upright.
            Assert.True(hand.Transform.LocalScale.Y > 0, $"The hand on {control.Name} stands upside down.");
            return;
        }
        var size = game.World.World.Display.Size;
        var drawn = ScreenRect(hand.SceneObject.Children.Single(part => part.Find<Image>() is not null));
        var covered = drawn.Intersection(ScreenRect(control)).Size;
        Assert.False(
            covered is { X: > 2, Y: > 2 },
            $"At {size.X}x{size.Y} the hand covers {control.Name}: {Print(drawn)} over {Print(ScreenRect(control))}."
        );
    }

    public static string Print(Rect rect) => $"({rect.X:0}, {rect.Y:0}) to ({rect.XMax:0}, {rect.YMax:0})";

    /// <summary>Where the node stands in the window's pixels.</summary>
    public Rect ScreenRect(SceneObject node)
    {
        var ui = game.World.World.Ui;
        ui.UpdateLayouts();
        var rect = node.Get<RectNode>().WorldRect;
        return Rect.FromCorners(ui.WorldToScreen(rect.Min), ui.WorldToScreen(rect.Max));
    }

    /// <summary>The words of the hint on show, if any.</summary>
    public Korvane.Game.Flow.Tutorials.Elements.TutorialText? Hint =>
        game
            .World.World.Scenes.AllObjects.Select(node =>
                node.Find<Korvane.Game.Flow.Tutorials.Elements.TutorialText>()
            )
            .FirstOrDefault(text => text is { SceneObject.IsActiveInHierarchy: true });

    private TutorialGameManager? FindManager() =>
        game
            .World.World.Scenes.AllObjects.Select(node => node.Find<TutorialGameManager>())
            .FirstOrDefault(it => it is not null);
}
