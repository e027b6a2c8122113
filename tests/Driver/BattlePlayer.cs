using Korvane.Game.Battle.Level;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation;

namespace Korvane.Testing;

/// <summary>
/// Works the battle screen of a <see cref="TestGame"/> as a practised player does: the left stick drives, the right one
/// aims, a tap on a slot picks a weapon and the button fires. It reckons its aim from the arc of the selected shell, as
/// the computer does, but it can only reach that aim by dragging.
/// </summary>
public sealed class BattlePlayer(TestGame game)
{
    /// <summary>The longest single drag, in pixels, so that a finger never leaves the window.</summary>
    private const float LongestDrag = 120;

    /// <summary>How close to the reckoned aim the drags must bring the tank's, as a share of full power.</summary>
    private const float AimTolerance = 0.01f;

    private static CommonLevel Level => CachedServices.LevelManager.CurrentLevel.Required();

    private static TeamManager Teams => Level.TeamManager;

    public TankController Own =>
        Teams.AllTankEntities.Single(it => it.TankActorType == TankActorType.Player).TankController;

    public TankController Enemy =>
        Teams.AllTankEntities.Single(it => it.TankActorType != TankActorType.Player).TankController;

    /// <summary>Whether the battle screen waits for this player's move.</summary>
    public bool HasTurn =>
        // The level manager is there only once the start-up has reached it.
        CachedServices.LevelManager
            is { CurrentLevel: not null }
        && Teams.ActingTankEntityOrNull is { TankActorType: TankActorType.Player }
        && game.Finger.CanPress("FireButton");

    /// <summary>Waits for this player's move, pressing play when the menus come first.</summary>
    public void WaitForTurn(float timeout = 120)
    {
        game.WaitUntil(() => HasTurn || game.Finger.CanPress("PlayButton"), "the player's turn or the menus", timeout);
        if (HasTurn)
            return;
        game.Finger.Tap("PlayButton");
        game.WaitUntil(() => HasTurn, "the player's turn", timeout);
    }

    /// <summary>Holds the left stick over to one side for a while.</summary>
    public void Drive(float direction, int frames = 30)
    {
        var finger = game.Finger;
        finger.Press(finger.Find("MoveJoystick"));
        finger.MoveBy(new Vector2(MathF.Sign(direction) * 60, 0), frames: 3);
        for (var frame = 0; frame < frames; frame++)
            finger.MoveBy(Vector2.Zero);
        finger.Release();
    }

    /// <summary>Picks the weapon in the slot of that index, counting from the left.</summary>
    public void ChooseSlot(int index)
    {
        var slots = game.Finger.Find("WeaponSlots").Children.Where(it => it.IsActiveInHierarchy).ToList();
        game.Finger.Tap(slots[index]);
    }

    /// <summary>Drags the right stick until the tank aims as the arc to the enemy asks, and fires.</summary>
    public void AimAndFire()
    {
        AimBy(Reckon());
        game.Tap("FireButton");
    }

    /// <param name="worldAim">In the world; its length, up to 1, is the power.</param>
    public void AimBy(Vector2 worldAim)
    {
        var handler = Own.AimHandler;
        var wanted = handler.Transform.InverseTransformVector(worldAim * handler.MagnitudeToMaxStrength);
        for (var drag = 0; drag < 20; drag++)
        {
            var missing = wanted - handler.LocalAimVector;
            if (missing.Length() < AimTolerance * handler.MagnitudeToMaxStrength)
                return;
            var pixels =
                handler.Transform.TransformVector(missing)
                * handler.Sensitivity
                * game.World.World.Display.Width
                / 2280;
            if (pixels.Length() > LongestDrag)
                pixels = pixels / pixels.Length() * LongestDrag;
            game.Finger.Drag("AimJoystick", pixels, frames: 4);
        }
        Assert.Fail($"The aim stick never brought the aim to {worldAim}; it stands at {Own.AimVector}.");
    }

    /// <summary>The aim that lands the selected shell on the enemy, or half power at 45 degrees if no arc clears the ground.</summary>
    private Vector2 Reckon()
    {
        var weapon = Own.WeaponsInventory.SelectedWeaponTemplate.Prototype;
        var normal = Own.Transform.TransformVector(new Vector2(0, 1));
        var start = Own.AimStartPoint;
        var fallback = new Vector2(MathF.Sign(Enemy.Transform.Position.X - start.X), 1) * 0.5f;
        if (weapon.MainMotion is not { } motion)
            return fallback;
        var found = motion.TryGetAimVector(
            Own,
            normal / normal.Length(),
            start,
            Enemy.Transform.Position,
            Level.Terrain.SplineModule.TerrainSpline,
            null,
            out var aim,
            out _
        );
        return found && aim.Length() <= 1 ? aim : fallback;
    }
}
