/*
 * Assembles the battle screen from parts that extension methods build on it, then gives an
 * InGameScreen a reference to each one. Creation order is drawing order, so moving one of these
 * lines changes what covers what. The controllers and the weapon loader are listed a second time
 * in Followers, so a new part of that sort needs both its own property and an entry there.
 */
using Korvane.Content.Screens.Theme;
using Korvane.Content.Tutorials;
using Korvane.Engine.Ui;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Hud;

namespace Korvane.Content.Screens.Battle;

/// <summary>The screen over a battle. Wherever it has no control, drags and the wheel reach the camera.</summary>
public static class BattleScreen
{
    public static readonly Template<InGameScreen> Template = UiItems.Screen(
        UiItemType.InGameScreen,
        screen =>
        {
            // From the back to the front.
            var effects = screen.AreaEffects();
            var overlay = screen.AimOverlay();
            var arrows = screen.EdgeArrows();
            var aim = screen.AimStick();
            // The aim controller holds its stick directly, while the move controller reaches its
            // own through a MotionJoystickController, hence the longer path to the trigger below.
            aim.Teachable("AimJoystick", aim.ControlStick.Trigger);
            var move = screen.MoveStick();
            move.Teachable("MoveJoystick", move.JoystickController.TargetControl.Trigger);
            var fuel = screen.FuelGauge();
            var weapons = screen.WeaponBarPlace();
            var health = screen.HealthGauges();
            var menu = screen
                .IconButton("InGameSettingsButton", UiIcons.Gear)
                .At(Anchor.Top, 0, -30)
                .Removable("InGameSettingsButton");
            var exit = screen.IconButton("Exit", UiIcons.Exit, Swatch.Alert).At(Anchor.Top, 124, -30);
            var banners = screen.BannerPlaces();

            // Health and menu have no entrance of their own, so the screen's clip moves them; the
            // sticks, the fuel gauge and the weapon bars carry an "arriving" state instead.
            screen.ShowClip.SlideIn(health, fromY: 160).SlideIn(menu, fromY: 160);
            return new InGameScreen
            {
                MenuButton = menu,
                ExitButton = exit,
                AimController = aim,
                MoveController = move,
                AimInfoOverlay = overlay,
                FuelBarController = fuel,
                HpBarController = health,
                PointersController = arrows,
                ScreenAffectsController = effects,
                PerfectController = banners,
                InventoryLoader = weapons,
                Followers = [aim, move, overlay, fuel, health, arrows, effects, banners, weapons],
            };
        }
    );
}
