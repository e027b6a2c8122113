using Korvane.Engine.Ui.Pointers;
using Korvane.Game.Battle.Tanks;

namespace Korvane.Game.Ui.Hud.Sticks;

/// <summary>The aim stick. Only the finger's movement counts: neither where it lands nor its lifting changes the aim.</summary>
public sealed class AimController : PlayerControl
{
    public required Stick ControlStick { get; init; }

    public bool IsControlsEnabled
    {
        get => ControlStick.IsEnabled;
        set
        {
            ControlStick.Trigger.IsEnabled = value;
            if (value)
                ControlStick.Enable(MoveAim);
            else
                ControlStick.Disable();
        }
    }

    protected override void WhenTankChanged(TankController? previous) => IsControlsEnabled = SteeredTank is not null;

    private void MoveAim(PointerEvent pointer)
    {
        SteeredTank?.MoveAim(pointer.Delta);
        ControlStick.MoveKnob(pointer.Delta);
    }
}
