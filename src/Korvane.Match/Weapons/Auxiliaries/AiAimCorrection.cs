namespace Korvane.Game.Weapons.Auxiliaries;

/// <summary>Tells the computer how to aim a weapon that should not land on its target. It sits on the weapon's root.</summary>
public sealed class AiAimCorrection : Component
{
    private const float DefaultMinAngle = 45;

    /// <summary>How far along the ground beyond the target to aim; negative is short of it.</summary>
    public float SplinePositionCorrection { get; init; }

    /// <summary>How far above the target to aim.</summary>
    public float YPositionCorrection { get; init; }

    /// <summary>The flattest launch to try, in degrees.</summary>
    public float MinAngle { get; init; } = DefaultMinAngle;

    public bool ShouldCorrectSplinePosition => SplinePositionCorrection != 0;
    public bool ShouldCorrectYPosition => YPositionCorrection != 0;
    public bool ShouldOverrideMinAngle => MinAngle != DefaultMinAngle;
}
