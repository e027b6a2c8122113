using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Ui.Hud.Sticks;

/// <summary>Turns the movement stick into starts and stops. Whether a start takes effect is up to the tank.</summary>
public sealed class MoveController : PlayerControl
{
    private bool wasMoveStarted;
    private float askedDirection;

    public event Action? OnMovingFinished;

    public required MotionJoystickController JoystickController { get; init; }

    /// <summary>Shown while frost holds the tank.</summary>
    public required RectNode FreezeOverlay { get; init; }

    public MovementDirection MovementDirection => Tank.MovementDirection;

    private TankController Tank => SteeredTank.Required();

    public override void OnShow()
    {
        base.OnShow();
        JoystickController.OnControlDrag += Drive;
        JoystickController.OnControlReleased += Stop;
    }

    public override void OnHidden()
    {
        JoystickController.OnControlDrag -= Drive;
        JoystickController.OnControlReleased -= Stop;
        base.OnHidden();
    }

    protected override void WhenTankChanged(TankController? previous)
    {
        previous?.ReadOnlyTankEvents.OnMovementBlockingChanged -= RefreshJoystick;
        SteeredTank?.ReadOnlyTankEvents.OnMovementBlockingChanged += RefreshJoystick;
        RefreshJoystick();
    }

    private void RefreshJoystick()
    {
        FreezeOverlay.SceneObject.IsActive = SteeredTank is { IsMovementBlocked: true };
        if (SteeredTank is { IsMovementBlocked: false })
        {
            JoystickController.Enable();
            return;
        }
        JoystickController.Disable();
        wasMoveStarted = false;
    }

    /// <summary>
    /// A tank that is asked to go the other way stops and starts again. The side is the one last asked for, not the
    /// one the tank faces, so that a start that the tank refused, for want of fuel say, is not asked again each frame.
    /// </summary>
    private void Drive(float direction)
    {
        if (wasMoveStarted && MathF.Sign(direction) == MathF.Sign(askedDirection))
            return;
        if (wasMoveStarted)
            Tank.FinishMove();
        (wasMoveStarted, askedDirection) = (true, direction);
        Tank.StartMove(direction);
    }

    private void Stop()
    {
        Tank.FinishMove();
        wasMoveStarted = false;
        OnMovingFinished?.Invoke();
    }
}
