using Korvane.Engine.Rendering;

namespace Korvane.Content.Screens.Battle;

/// <summary>The drawings of the battle screen. The arrows point right, and the pale ones are for tinting.</summary>
public static class BattleArt
{
    public static readonly Sprite AimKnob = Drawing("aim_knob");
    public static readonly Sprite Burst = Drawing("burst");
    public static readonly Sprite DriveKnob = Drawing("drive_knob");
    public static readonly Sprite EdgeArrow = Drawing("edge_arrow");
    public static readonly Sprite EmptySlot = Drawing("empty_slot");
    public static readonly Sprite Ice = Drawing("ice");
    public static readonly Sprite Nudge = Drawing("nudge");

    private static Sprite Drawing(string name) => Art.File($"Screens/Battle/Drawings/{name}.svg");
}
