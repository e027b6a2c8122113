using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Ui.Hud.Sticks;

/// <summary>Turns the movement stick into starts and stops. Whether a start takes effect is up to the tank.</summary>
public sealed class MoveController : PlayerControl
{
    private bool wasMoveStarted;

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

    private void Drive(float direction)
    {
        if (!wasMoveStarted)
        {
            wasMoveStarted = true;
            Tank.StartMove(direction);
        }

        var wanted = direction > 0 ? MovementDirection.Right : MovementDirection.Left;
        if (wanted != MovementDirection)
        {
            Tank.FinishMove();
            Tank.StartMove(direction);
        }
    }

    private void Stop()
    {
        Tank.FinishMove();
        wasMoveStarted = false;
        OnMovingFinished?.Invoke();
    }
}
