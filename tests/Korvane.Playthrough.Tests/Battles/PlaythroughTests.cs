/*
 * Runs whole battles through a BattlePlayer and a Finger, which press the controls on screen, and
 * checks what the game then holds against what its sticks, bars and overlays show. Every test
 * starts a seeded game inside Isolated.Run and calls WaitForTurn first, since the controls answer
 * only in the player's turn. Where a state is hard to reach by play, such as frost, a forced move
 * or an empty fuel tank, the test sets it on the tank directly and then reads the controls. The
 * level, the preferences and the counters come from the static CachedServices, so they are read
 * only once the game is running.
 */
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Aiming;
using Korvane.Game.Battle.Tanks.Inventories;
using Korvane.Game.Data.Saves;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Ranges;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Ui.Hud.Affects;
using Korvane.Game.Ui.Hud.Inventory;
using Korvane.Game.Ui.Hud.Inventory.Cells;
using Korvane.Game.Ui.Hud.Pointers;
using Korvane.Game.Ui.Hud.Sticks;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Affects.Spawners;
using Korvane.Host;

namespace Korvane.Playthrough.Tests.Battles;

/// <summary>The game as a player meets it: by its controls only, from the battle screen through a result and on.</summary>
public sealed class PlaythroughTests
{
    [Fact]
    public void A_player_fights_a_battle_to_its_result_and_goes_on_to_the_next() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 10);
            var player = new BattlePlayer(game);

            player.WaitForTurn();
            // Read when the first battle has already reached a turn and compared at the same point
            // of the next one, so the rise is one whether a battle is counted at its start or at
            // its end.
            var battles = CachedServices.PlayerPrefs.Common.PlayedBattlesCount;
            game.Show("battle-first-turn");
            var start = player.Own.Transform.Position.X;
            player.Drive(direction: 1);
            Assert.True(player.Own.Transform.Position.X > start + 1, "The left stick did not drive the tank.");

            player.ChooseSlot(1);
            Assert.Same(
                player.Own.WeaponsInventory.CurrentCommonWeapons[1],
                player.Own.WeaponsInventory.SelectedInventoryWeapon
            );
            // Taken before the shot, so that any loss of health afterwards satisfies the wait.
            var enemyHealth = player.Enemy.HealthPoints;
            player.AimAndFire();
            game.WaitUntil(() => player.Enemy.HealthPoints < enemyHealth, "the reckoned shot to hit");

            for (var turn = 0; !game.Finger.Sees("NEXT"); turn++)
            {
                // Closing an ad also uses up a pass, so this bounds the loop's passes and not only
                // the player's turns. It stops a battle that never ends from hanging the test.
                Assert.True(turn < 40, "The battle should have ended long ago.");
                game.WaitUntil(
                    () => player.HasTurn || game.Finger.Sees("NEXT") || game.Finger.CanPress("CloseAd"),
                    "a turn, an ad or the result"
                );
                // When the wait ended on the result instead, neither branch acts and the loop's
                // condition ends it.
                if (player.HasTurn)
                    player.AimAndFire();
                else if (game.Finger.CanPress("CloseAd"))
                    game.Finger.Tap("CloseAd");
            }
            // The result comes in over a second, its buttons live from the start.
            game.World.Step(60);
            game.Show("battle-result");
            game.Tap("NEXT");

            player.WaitForTurn();
            Assert.Equal(battles + 1, CachedServices.PlayerPrefs.Common.PlayedBattlesCount);
        });

    [Fact]
    public void The_sticks_pass_each_drag_to_the_acting_tank_and_let_go_when_released() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 3);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            var (finger, tank) = (game.Finger, player.Own);
            // The aim controller gives its stick directly, while the movement controller is kept
            // whole because its direction is read later as well.
            var aimStick = finger.Find("AimJoystick").Get<AimController>().ControlStick;
            var moveStick = finger.Find("MoveJoystick").Get<MoveController>();
            var driveKnob = moveStick.JoystickController.TargetControl.Knob;

            var aim = tank.AimHandler.LocalAimVector;
            var ui = game.World.World.Ui;
            game.World.Run(2);
            // The knob's resting place, from which both later positions are reckoned.
            var centre = aimStick.Knob.Transform.Position;
            var hint = finger.Find("AimHint");
            finger.Press(finger.Find("AimJoystick"));
            finger.MoveBy(new Vector2(0, 12));
            // Once the player has aimed, the hint no longer covers the ground behind it.
            Assert.False(hint.IsActiveInHierarchy, "The aim hint stays after the player has aimed.");
            // Within its reach the knob stays under the pointer, whatever the window's size.
            var followed = ui.ScreenToWorld(new Vector2(0, 12)) - ui.ScreenToWorld(Vector2.Zero);
            // The offset is the difference of two converted points, so the screen's origin cancels
            // out and only the world length of 12 pixels is left.
            Assert.Equal(centre + followed, aimStick.Knob.Transform.Position, (a, b) => (a - b).Length() < 0.5f);
            // The drag is turned into the aim handler's own space, divided by its sensitivity and
            // scaled by the window's width. At a width of 2280 the last factor is 1; at 1140 it is
            // 2, so the same 12 pixels move the aim twice as far.
            var expected =
                tank.AimHandler.Transform.InverseTransformVector(new Vector2(0, 12))
                / tank.AimHandler.Sensitivity
                * 2280
                / game.World.World.Display.Width;
            Assert.Equal(aim + expected, tank.AimHandler.LocalAimVector, (a, b) => (a - b).Length() < 1e-3f);
            // The pointer is now 412 pixels above the press, beyond the stick's reach, so the knob
            // must stop exactly at that reach.
            finger.MoveBy(new Vector2(0, 400), frames: 4);
            Assert.Equal(aimStick.Reach, aimStick.Knob.AnchoredPosition.Length(), 0.01f);
            // The pointer comes back to 12 + 400 - 402 = 10 pixels above the press, hence ten
            // twelfths of the first offset below. A knob that counted back from its stop at the
            // edge would end up somewhere else.
            finger.MoveBy(new Vector2(0, -402), frames: 4);
            Assert.Equal(
                centre + followed / 12 * 10,
                aimStick.Knob.Transform.Position,
                (a, b) => (a - b).Length() < 0.5f
            );
            finger.Release();
            Assert.Equal(Vector2.Zero, aimStick.Knob.AnchoredPosition);

            finger.Press(finger.Find("MoveJoystick"));
            // The movement stick works sideways only: a purely vertical drag must neither shift
            // its knob nor start the tank.
            finger.MoveBy(new Vector2(0, 50), frames: 5);
            Assert.Equal(Vector2.Zero, driveKnob.AnchoredPosition);
            Assert.Equal(0, tank.MotionController.Speed);

            finger.MoveBy(new Vector2(40, 0), frames: 10);
            Assert.Equal(MovementDirection.Right, moveStick.MovementDirection);
            Assert.True(tank.MotionController.Speed > 0, "Dragging right did not drive the tank.");
            // From 40 pixels right of the press to 40 left of it without letting go, so the
            // direction has to turn over within one drag.
            finger.MoveBy(new Vector2(-80, 0), frames: 10);
            Assert.Equal(MovementDirection.Left, moveStick.MovementDirection);
            finger.Release();
            Assert.Equal(Vector2.Zero, driveKnob.AnchoredPosition);
            // The knob is back at once, but the tank may roll on for a while, so its speed is
            // waited for.
            game.WaitUntil(() => tank.MotionController.Speed == 0, "the tank to stop", timeout: 5);
        });

    [Fact]
    public void While_the_turn_waits_its_ornaments_move_only_on_scenery_frames_and_the_aim_stick_answers_at_once() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 3);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            // The enemy just out of view, so that an arrow at the edge points to it.
            var level = CachedServices.LevelManager.CurrentLevel.Required();
            game.World.Run(2);
            var display = game.World.World.Display;
            // The world position of the screen's right edge at mid-height. The enemy is put 3
            // units beyond it, by way of the terrain's spline, because tanks are placed by spline
            // position and not by X.
            var edge = level.MainCamera.ScreenToWorldPoint(new Vector2(display.Width, display.Height / 2f)).X;
            player.Enemy.MotionController.SplinePathMotion.SetPosition(
                level.Terrain.MotionResolver.GetSplinePositionFromPositionX(edge + 3)
            );
            // Gives the pointers time to notice that the enemy has left the view before the active
            // ones are gathered.
            game.World.Run(1);
            var (finger, clock) = (game.Finger, game.World.World.Clock);
            // Gathered once from what is active now: the arrows of both sticks, the arrow over a
            // tank where its pointer is shown, and the children of the active edge pointers. An
            // ornament that appears later is not watched.
            Transform[] ornaments =
            [
                finger.Find("AimJoystick/Arrows").Transform,
                finger.Find("MoveJoystick/Arrows").Transform,
                .. new[] { player.Own, player.Enemy }
                    .Select(tank => tank.SceneObject.Get<TankPointerController>().PointerAnchor)
                    .Where(pointer => pointer.IsActiveInHierarchy)
                    .Select(pointer => pointer.FindNamed("arrow").Required().Transform),
                .. game
                    .World.World.Scenes.AllObjects.Where(node =>
                        node.IsActiveInHierarchy && node.Find<Pointer>() is not null
                    )
                    .SelectMany(edgeArrow => edgeArrow.Children)
                    .Select(it => it.Transform),
            ];
            // The sticks give two by themselves, so at least two more must come from the tanks'
            // pointers or the screen's edge. Otherwise the frame check below would prove little.
            Assert.True(
                ornaments.Length > 3,
                $"Only {ornaments.Length} of the ornaments are shown in the player's turn."
            );
            // Holds all the dots of the player's own aim path, shown or not; the enemy's path is
            // left out by its place in the scene.
            var path = game
                .World.World.Scenes.AllObjects.Select(node => node.Find<AimTrajectory>())
                .Where(it => it is not null && it.SceneObject.IsUnder(player.Own.SceneObject))
                .SelectMany(it => it!.Dots)
                .ToList();
            // Filters anew on each call, so a dot that is switched on or off changes the result
            // just as one that moves does.
            Vector2[] Dots() =>
                [.. path.Where(dot => dot.SceneObject.IsActiveInHierarchy).Select(dot => dot.Transform.Position)];
            Assert.NotEmpty(Dots());
            (Vector2, Vector2)[] Poses() =>
                [.. ornaments.Select(it => (it.Position, it.LocalScale)), .. Dots().Select(it => (it, Vector2.One))];

            // The first poses are taken before any step, so the first frame is compared too.
            var (last, moved) = (Poses(), 0);
            for (var frame = 0; frame < 60; frame++)
            {
                game.World.Step();
                var poses = Poses();
                // The comparison is exact, so even the slightest shift or change of scale counts
                // as movement.
                if (!poses.SequenceEqual(last))
                {
                    Assert.True(clock.IsSceneryFrame, $"An ornament moved on frame {frame}, between scenery frames.");
                    moved++;
                }
                last = poses;
            }
            // Ornaments that stood still would pass the check inside the loop with a count of 0,
            // and moving on every frame would give 60. Motion on a third to a half of the 60
            // frames is wanted.
            Assert.InRange(moved, 20, 30);

            // The stick answers a press, a drag and a release in the frame they come, scenery frame or not.
            var knob = finger.Find("AimJoystick/Knob").Transform;
            // Stops just after a scenery frame, so that the press falls in a frame that is not
            // one. The assertion after it confirms this, as do those after the drag and the
            // release.
            game.World.RunUntil(() => clock.IsSceneryFrame);
            finger.PressAt(finger.MiddleOf(finger.Find("AimJoystick/Ring")));
            Assert.False(clock.IsSceneryFrame);
            Assert.True(knob.LocalScale.X < 1, "The knob did not shrink under the finger in the frame of the press.");
            // Lets one frame pass so that the drag, too, falls between scenery frames. The dots
            // are read after it, so that a change made in this step is not credited to the drag.
            game.World.Step();
            var dots = Dots();
            finger.MoveBy(new Vector2(0, 12));
            Assert.False(clock.IsSceneryFrame);
            Assert.False(Dots().SequenceEqual(dots), "The aim path did not follow the drag in its frame.");
            game.World.Step();
            // The size under the finger, read just before the release, so that growth in that
            // single frame can be told.
            var held = knob.LocalScale.X;
            finger.Release();
            Assert.False(clock.IsSceneryFrame);
            Assert.True(knob.LocalScale.X > held, "The knob did not swell back in the frame it was let go.");
        });

    [Fact]
    public void The_fire_button_is_off_while_the_tank_is_dragged_and_back_when_it_is_let_go() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 3);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            Assert.True(game.Finger.CanPress("FireButton"));

            // Started straight on the tank in the player's own turn, so that the drag alone can
            // account for the button going off.
            player.Own.StartForcedMove(player.Enemy.Transform);
            // The button is given a moment to catch up with the tank's state, here and after the
            // drag ends.
            game.World.Run(0.2f);
            Assert.False(game.Finger.CanPress("FireButton"), "The fire button took presses during a drag.");

            player.Own.FinishForcedMove();
            game.World.Run(0.2f);
            Assert.True(game.Finger.CanPress("FireButton"));
        });

    [Fact]
    public void Frost_locks_the_movement_stick_under_its_overlay_and_the_computers_turn_leaves_both_sticks_inert() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 3);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            var moveStick = game.Finger.Find("MoveJoystick").Get<MoveController>();
            var aimStick = game.Finger.Find("AimJoystick").Get<AimController>().ControlStick;
            var (drive, overlay) = (moveStick.JoystickController.TargetControl, moveStick.FreezeOverlay.SceneObject);
            // The state to start from: both sticks live and no frost. Without it the checks below
            // could pass on controls that were never enabled.
            Assert.True(drive.IsEnabled && aimStick.IsEnabled && !overlay.IsActive);

            // No frame runs between setting the flag and the check, so the stick and its overlay
            // must answer the change itself and not a later update. The aim stick stays live, as
            // frost stops only driving.
            player.Own.IsMovementBlocked = true;
            Assert.True(!drive.IsEnabled && overlay.IsActive && aimStick.IsEnabled);
            player.Own.IsMovementBlocked = false;
            Assert.True(drive.IsEnabled && !overlay.IsActive);

            player.AimAndFire();
            var enemy = player.Enemy;
            var level = CachedServices.LevelManager.CurrentLevel.Required();
            // Both sides act in a state of the same alias, so the acting tank's type is needed to
            // tell the computer's action from the player's.
            game.WaitUntil(
                () =>
                    level.TurnFlow.CurrentState?.StateAlias == "player_action"
                    && level.TeamManager.ActingTankEntity.TankActorType == TankActorType.Ai,
                "the computer's action"
            );
            // Freezing the computer's tank must not bring up the overlay, which belongs to the
            // player's own tank.
            enemy.IsMovementBlocked = true;
            Assert.False(drive.IsEnabled || aimStick.IsEnabled || overlay.IsActive);
        });

    [Fact]
    public void The_screen_burns_or_freezes_while_the_player_s_tank_stands_in_fire_or_cold_and_never_on_the_computer_s_turn() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 3);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            var level = CachedServices.LevelManager.CurrentLevel.Required();
            var effects = game.World.World.Scenes.Find<ScreenAffectsController>().Required();
            // Read afresh at each call, in the controller's order. As the whole list is compared,
            // a second effect playing beside the wanted one also fails the test.
            AffectType[] Playing() => [.. effects.Affects.Where(it => it.IsPlaying).Select(it => it.Type)];
            // Building the dictionary throws if two effects share a type, so each type has one
            // anchor here.
            Dictionary<AffectType, SceneObject> anchors = effects.Affects.ToDictionary(
                it => it.Type,
                it => it.Anchor.SceneObject
            );
            // What has been made under a type's anchor so far, whether it is playing or not.
            SceneObject[] Made(AffectType type) => [.. anchors[type].Children];
            void Lay(AffectType type, TankController tank, int turns)
            {
                // A zone of 12 units centred on the tank where it stands at the moment of the
                // call. This is why the laying is put off until the shots have landed.
                MinMaxFloat[] around = [new(tank.Transform.Position.X - 6, tank.Transform.Position.X + 6)];
                // Only fire is told apart and any other type lays cold, so this is to be called
                // with these two types alone.
                level.AffectEvents.SpawnAffect(
                    type == AffectType.FireZone
                        ? new FireAffectSpawner(1, turns, around, damage: 1)
                        : new ColdAffectSpawner(1, turns, around, speedMultiplier: 0.5f)
                );
            }
            // Each runs as the turn passes, once the last shot has moved whatever it moves.
            void SitOutTheComputersTurn(Action beforeItsTurn, Action beforeMine)
            {
                // The first exit from the switch is the pass to the computer and the second the
                // pass back to the player, so the order of the queue decides whose turn each
                // action comes before.
                var pending = new Queue<Action>([beforeItsTurn, beforeMine]);
                void Switched(ISequencerState state)
                {
                    if (state.StateAlias != "switch_player")
                        return;
                    pending.Dequeue()();
                    // Taken off after the second pass, or the next switch would call into an empty
                    // queue and throw, and a later use of this helper would run beside the old
                    // handler.
                    if (pending.Count == 0)
                        level.TurnFlow.OnExitState -= Switched;
                }
                // Attached before the shot, so that the pass that follows it cannot be missed.
                level.TurnFlow.OnExitState += Switched;
                player.AimAndFire();
                game.WaitUntil(
                    () =>
                        level.TurnFlow.CurrentState?.StateAlias == "player_action"
                        && level.TeamManager.ActingTankEntity.TankActorType == TankActorType.Ai,
                    "the computer's action"
                );
                // In the computer's action its tank stands in cold, yet the player's screen must
                // show nothing.
                Assert.Empty(Playing());
                player.WaitForTurn();
            }

            // The computer stands in cold on its turns, which the screen never shows; each zone acts on two turns.
            SitOutTheComputersTurn(
                () => Lay(AffectType.ColdZone, player.Enemy, 2),
                () => Lay(AffectType.FireZone, player.Own, 2)
            );
            // Only the zone under the player's own tank shows, although the cold was laid in the
            // same round.
            Assert.Equal([AffectType.FireZone], Playing());
            // Kept to be compared after the next round.
            var fire = Assert.Single(Made(AffectType.FireZone));

            // The fire has gone out when the cold comes, so that they do not put each other out.
            SitOutTheComputersTurn(
                () => Lay(AffectType.ColdZone, player.Enemy, 2),
                () => Lay(AffectType.ColdZone, player.Own, 2)
            );
            Assert.Equal([AffectType.ColdZone], Playing());
            // The object made for the fire is still the only one under its anchor after the fire
            // has gone out: it is neither removed nor made again.
            Assert.Equal([fire], Made(AffectType.FireZone));
        });

    [Fact]
    public void The_weapon_bar_shows_the_hand_in_order_counts_real_switches_and_locks_fire_and_rested_weapons() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 3);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            var (finger, inventory) = (game.Finger, player.Own.WeaponsInventory);
            // Takes only the row's active children, in the order of the scene, so that the
            // comparison below checks the order as well as the weapons.
            List<BaseInventoryCell> Cells(string row) =>
                [
                    .. finger
                        .Find(row)
                        .Children.Where(child => child.IsActiveInHierarchy)
                        .Select(child => child.Get<BaseInventoryCell>()),
                ];
            Assert.Equal(
                inventory.CurrentCommonWeapons.Select(weapon => weapon.Data.Config.Id),
                Cells("WeaponSlots").Select(cell => cell.InventoryWeapon.Data.Config.Id)
            );
            var placeholders = finger.Find("BoxWeaponSlots").Children.Where(child => child.IsActiveInHierarchy);
            // One place in the box row is shown without a weapon: an active child that carries no
            // inventory cell.
            Assert.Single(placeholders, child => child.Find<BaseInventoryCell>() is null);

            // Only a tap on another weapon than the one tapped last counts as a switch.
            player.ChooseSlot(0);
            // Read after slot 0 has been tapped once, so that the next tap on it is surely a
            // repeat whatever was selected at the start.
            var switches = CachedServices.DataCollectorService.WeaponSwitch;
            player.ChooseSlot(0);
            Assert.Equal(switches, CachedServices.DataCollectorService.WeaponSwitch);
            player.ChooseSlot(1);
            Assert.Equal(inventory.CurrentCommonWeapons[1], inventory.SelectedInventoryWeapon);
            Assert.Equal(switches + 1, CachedServices.DataCollectorService.WeaponSwitch);

            var fire = finger.Find("FireButton");
            finger.Press(finger.Find("MoveJoystick"));
            // The finger is still down at the check: the button is tried while the stick drives
            // the tank.
            finger.MoveBy(new Vector2(40, 0), frames: 10);
            Assert.False(finger.CanPress(fire), "The fire button was live while the tank drove.");
            finger.Release();
            game.WaitUntil(() => finger.CanPress(fire), "the fire button after the drive", timeout: 5);

            player.AimAndFire();
            player.WaitForTurn();
            // Gathered anew after a full round, since the cells may have changed. The cast throws
            // if this bar holds another kind of cell.
            var cells = Cells("WeaponSlots").Cast<CooldownCell>().ToList();
            // At least one weapon must be resting, or the checks below would never meet a locked
            // cell.
            Assert.Contains(cells, cell => !cell.InventoryWeapon.IsAvailableToUse);
            Assert.All(
                cells,
                cell =>
                {
                    Assert.Equal(cell.InventoryWeapon.IsAvailableToUse, cell.Button.IsInteractable);
                    // The number follows the sprite tag with no space, and the text is checked on
                    // weapons that are ready as well as on resting ones.
                    Assert.Equal($"<sprite=2>{cell.InventoryWeapon.CurrentCooldown}", cell.CooldownText.Text);
                }
            );
        });

    [Fact]
    public void The_static_bar_opens_on_its_button_closes_on_a_pick_that_changes_its_icon_and_on_its_cross_without_one() =>
        Isolated.Run(static () =>
        {
            // The static bar is looked up in the scene below, so the test depends on this tank
            // bringing it instead of the bar of weapon slots.
            using var game = Driving("mole");
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            var (finger, inventory) = (game.Finger, player.Own.WeaponsInventory);
            var bar = game.World.World.Scenes.Find<StaticInventoryController>().Required();
            Assert.True(bar.IsVisible);
            Assert.False(bar.IsInventoryOpened);
            // Compared by identity: the button must show the very icon of the selected weapon's
            // own assets.
            Assert.Same(inventory.SelectedInventoryWeapon.Required().Data.GuiAssets.Icon, bar.WeaponIcon);

            finger.Tap(bar.WeaponButton.SceneObject);
            Assert.True(bar.IsInventoryOpened);
            // The cells are looked up only once the bar is open, and inactive ones are passed
            // over.
            var cells = CellsUnder(bar.CurrentCellsRoot).Cast<StaticCell>().ToList();
            Assert.Equal(
                inventory.CurrentCommonWeapons.Select(weapon =>
                    CachedServices.Localization.GetTextForKey(weapon.Data.Config.NameLocalizationKey)
                ),
                cells.Select(cell => cell.WeaponName.Text)
            );
            // Needs a hand of at least two weapons; picking the one already selected would not
            // show that the icon changes.
            var picked = cells.First(cell => cell.InventoryWeapon != inventory.SelectedInventoryWeapon);
            finger.Tap(picked.Button.SceneObject);
            Assert.Same(picked.InventoryWeapon, inventory.SelectedInventoryWeapon);
            Assert.False(bar.IsInventoryOpened);
            Assert.Same(picked.InventoryWeapon.Data.GuiAssets.Icon, bar.WeaponIcon);

            finger.Tap(bar.WeaponButton.SceneObject);
            Assert.True(bar.IsInventoryOpened);
            // Its cross sits on the corner, which moves most while the panel pops in.
            game.World.Run(0.5f);
            finger.Tap(bar.CloseButton.SceneObject);
            Assert.False(bar.IsInventoryOpened);
            // Closing by the cross keeps the earlier pick, both in the inventory and on the
            // button.
            Assert.Same(picked.InventoryWeapon, inventory.SelectedInventoryWeapon);
            Assert.Same(picked.InventoryWeapon.Data.GuiAssets.Icon, bar.WeaponIcon);
        });

    [Fact]
    public void The_dynamic_bar_shows_the_hand_and_the_next_weapon_which_takes_the_fired_one_s_place_at_the_end() =>
        Isolated.Run(static () =>
        {
            using var game = Driving("leopard");
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            // The cast also checks the set-up: it throws if this tank comes with another kind of
            // inventory.
            var inventory = (DynamicInventory)player.Own.WeaponsInventory;
            var bar = game.World.World.Scenes.Find<DynamicInventoryController>().Required();
            (InventoryWeapon[] Hand, InventoryWeapon Next, bool IsNextPressable) Shown()
            {
                // Exactly one cell must stand in the next weapon's place. The rest of the result
                // is read from the same cells, so it is what the bar shows and not what the
                // inventory says.
                var next = Assert.Single(CellsUnder(bar.NextCellsRoot));
                return (
                    [.. CellsUnder(bar.CurrentCellsRoot).Select(cell => cell.InventoryWeapon)],
                    next.InventoryWeapon,
                    next.Button.IsInteractable
                );
            }
            var before = Shown();
            Assert.Equal(inventory.CurrentCommonWeapons, before.Hand);
            // The next weapon can be seen but not chosen.
            Assert.Equal((inventory.NextWeapon, false), (before.Next, before.IsNextPressable));

            // The second cell is fired, so that the gap opens inside the hand and the closing up
            // can be seen.
            game.Finger.Tap(CellsUnder(bar.CurrentCellsRoot)[1].Button.SceneObject);
            var fired = inventory.SelectedInventoryWeapon.Required();
            Assert.Same(before.Hand[1], fired);
            // The bar catches up with the inventory while the shot flies, before it is let go at the end of the turn.
            (InventoryWeapon[] Hand, InventoryWeapon Next, bool IsNextPressable)? refreshed = null;
            // The bar is read inside the event, and only at the first refresh. Reading it after
            // the wait could find it already let go, and a later refresh would overwrite the state
            // wanted.
            inventory.OnRefreshed += () => refreshed ??= Shown();
            player.AimAndFire();
            game.WaitUntil(() => refreshed is not null, "the inventory's refresh after the shot");

            var after = refreshed!.Value;
            // With a hand of A, B, C and D next, firing B must leave A, C, D: the others keep
            // their order and the next weapon joins at the end.
            Assert.Equal([.. before.Hand.Where(weapon => weapon != fired), before.Next], after.Hand);
            Assert.Equal(inventory.CurrentCommonWeapons, after.Hand);
            Assert.Equal((inventory.NextWeapon, false), (after.Next, after.IsNextPressable));
        });

    [Fact]
    public void A_drag_without_fuel_is_refused_once_not_on_every_frame() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 3);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            var (finger, tank) = (game.Finger, player.Own);
            // Makes driving burn a million times the fuel, so that one short drag empties the
            // tank.
            tank.FuelController.FuelReductionMultiplier = 1e6f;
            finger.Press(finger.Find("MoveJoystick"));
            finger.MoveBy(new Vector2(40, 0), frames: 10);
            finger.Release();
            game.WaitUntil(() => tank.MotionController.Speed == 0, "the tank to stop", timeout: 5);
            Assert.False(tank.FuelController.HasAvailableFuel);

            var refusals = 0;
            // Attached only once the fuel is gone, so that its running out in the first drag is
            // not counted.
            tank.ReadOnlyTankEvents.OnFuelRanOut += () => refusals++;
            finger.Press(finger.Find("MoveJoystick"));
            finger.MoveBy(new Vector2(40, 0), frames: 10);
            finger.MoveBy(new Vector2(-80, 0), frames: 10);
            finger.Release();
            // The pointer goes 40 pixels right and then to 40 left of the press: one refusal for
            // each direction. Refusing on every frame of the 20 would give far more.
            Assert.Equal(2, refusals);
        });

    [Fact]
    public void Leaving_by_the_settings_ends_the_battle_and_the_game_starts_another() =>
        Isolated.Run(static () =>
        {
            using var game = TestGame.Seasoned(seed: 2);
            var player = new BattlePlayer(game);
            player.WaitForTurn();
            // Keeps the level object itself, since a new battle must bring a different one and not
            // the old one reset.
            var first = CachedServices.LevelManager.CurrentLevel;

            game.Tap("InGameSettingsButton");
            game.Show("battle-settings");
            // Both popups have a button of the same name, so the popup is part of the path.
            game.Tap("In_Game_Settings_Popup/LEAVE");
            game.Tap("Exit_Confirmation_Popup/LEAVE");

            player.WaitForTurn();
            Assert.NotSame(first, CachedServices.LevelManager.CurrentLevel);
        });

    /// <summary>A seasoned player who takes this tank into battle.</summary>
    private static TestGame Driving(string tankId) =>
        new(
            new LaunchOptions { Seed = 3 },
            () =>
            {
                // The seasoned save is written first and the tank's level and choice are set on
                // top of it, so the preferences are opened only after it.
                SeasonedSave.Write();
                var tanks = new TankPrefs();
                tanks.SetTankLevel(tankId, 1);
                tanks.SetCurrentTankId(tankId);
            }
        );

    /// <summary>
    /// Looks only at the root's direct, active children and keeps their order, which the tests
    /// compare with the order of the hand.
    /// </summary>
    private static List<BaseInventoryCell> CellsUnder(RectNode root) =>
        [
            .. root
                .SceneObject.Children.Where(child => child.IsActiveInHierarchy)
                .Select(child => child.Get<BaseInventoryCell>()),
        ];
}
