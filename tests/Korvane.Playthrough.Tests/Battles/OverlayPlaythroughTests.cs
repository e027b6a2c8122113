/*
 * Brings a seeded battle to the player's turn, adds a CustomGUI component to the scene and feeds
 * right clicks through the world's input queue. Both tests keep the starting aim and the first
 * shot, if one starts, and compare them after the input to tell whether it reached the sticks and
 * the fire button underneath. One leaves ShouldStopTouches unset and checks the switching and
 * drawing; the other sets it and checks that drags and taps are held back until a second click
 * hides the overlay.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Weapons.Shots;
using CustomGUI = Korvane.Game.Foundation.Diagnostics.CustomGUI;

namespace Korvane.Playthrough.Tests.Battles;

/// <summary>The developer's overlay over a battle, switched as on the desktop, by the mouse's right button.</summary>
public sealed class OverlayPlaythroughTests
{
    [Fact]
    public void A_right_click_switches_the_overlay_once_however_long_it_is_held_and_neither_aims_nor_fires() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 3);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            game.World.Run(1.5f);
            SceneObject.Create("Overlay").Add(new CustomGUI());
            var drawn = 0;
            CustomGUI.OnDebugGUI += () => drawn++;
            ShotData? shot = null;
            CachedServices.LevelManager.CurrentLevel.Required().LevelFlowEvents.OnShotStarted += started =>
                shot ??= started;
            var (finger, input, aim) = (game.Finger, game.World.World.Input.Queue, player.Own.AimVector);

            // Clicked over the fire button and then over the aiming stick, and each time held for a second.
            foreach (var (control, isShown) in new[] { ("FireButton", true), ("AimJoystick", false) })
            {
                // The flag paired with the control is the state wanted after its click: the first
                // click shows the overlay and the second hides it.
                input.MovePointer(finger.MiddleOf(finger.Find(control)));
                input.PressRightButton();
                game.World.Step();
                Assert.Equal(isShown, CustomGUI.IsShown);
                game.World.Run(1);
                Assert.Equal(isShown, CustomGUI.IsShown);
            }

            // The overlay is up for one step and one second of the first pass only. Near 60 frames
            // a second that is about 61 draws, while drawing on through the second pass would
            // double it and break the upper bound.
            Assert.InRange(drawn, 30, 90);
            // A shot set off late would start within this extra second and be caught below.
            game.World.Run(1);
            Assert.Null(shot);
            Assert.Equal(aim, player.Own.AimVector);
            Assert.True(finger.CanPress("FireButton"), "The player's turn went by.");
        });

    [Fact]
    public void An_overlay_that_stops_touches_keeps_the_sticks_and_the_fire_button_still_until_it_is_hidden() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 3);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            game.World.Run(1.5f);
            SceneObject.Create("Overlay").Add(new CustomGUI { ShouldStopTouches = true });
            ShotData? shot = null;
            CachedServices.LevelManager.CurrentLevel.Required().LevelFlowEvents.OnShotStarted += started =>
                shot ??= started;
            var (finger, input, aim) = (game.Finger, game.World.World.Input.Queue, player.Own.AimVector);
            input.PressRightButton();
            game.World.Step();
            Assert.True(CustomGUI.IsShown);

            // Without the overlay this drag would turn the aim and the tap would fire, so both
            // values must stay as they were.
            finger.Drag("AimJoystick", new(-60, 40));
            finger.Tap("FireButton");
            game.World.Run(1);
            Assert.Equal(aim, player.Own.AimVector);
            Assert.Null(shot);

            input.PressRightButton();
            game.World.Step();
            finger.Tap("FireButton");
            game.World.Run(1);
            // The same tap now fires, which proves that the overlay had silenced it before and not
            // a dead button.
            Assert.NotNull(shot);
        });
}
