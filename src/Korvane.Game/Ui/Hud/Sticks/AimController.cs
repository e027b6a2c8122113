using Korvane.Engine.Ui.Pointers;
using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Ui.Hud.Sticks;

/// <summary>The aim stick. Only the finger's movement counts: neither where it lands nor its lifting changes the aim.</summary>
public sealed class AimController : PlayerControl
{
    public required Stick ControlStick { get; init; }

    /// <summary>A hint beside the stick that goes once the player has aimed, so that it no longer hides the battlefield
    /// behind it.</summary>
    public SceneObject? Hint { get; init; }

    public bool IsControlsEnabled
    {
        get => ControlStick.IsEnabled;
        set
        {
            if (value)
                EnableControlEvents();
            else
                DisableControlEvents();
        }
    }

    protected override void WhenTankChanged(TankController? previous) => IsControlsEnabled = SteeredTank is not null;

    private void EnableControlEvents()
    {
        ControlStick.Trigger.IsEnabled = true;
        ControlStick.Enable(StartAiming, MoveAim, FinishAiming);
    }

    private void DisableControlEvents()
    {
        ControlStick.Disable();
        ControlStick.Trigger.IsEnabled = false;
    }

    private void StartAiming(PointerEvent pointer) => ControlStick.ShowPressed(true);

    private void MoveAim(PointerEvent pointer)
    {
        SteeredTank?.MoveAim(pointer.Delta);
        ControlStick.MoveKnob(pointer.Delta);
        if (Hint is not null)
            Hint.IsActive = false;
    }

    private void FinishAiming(PointerEvent pointer) => ControlStick.Centre();
}
