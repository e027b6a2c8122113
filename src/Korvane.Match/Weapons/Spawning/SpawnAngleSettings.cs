using Korvane.Game.Weapons.Motions;

namespace Korvane.Game.Weapons.Spawning;

/// <summary>Where a child's aim comes from.</summary>
public enum AngleMode
{
    None = 0,
    PreservePrevious = 1,
    SetCurrentVelocityDirection = 2,
    SetAbsoluteAngle = 4,
}

/// <summary>Forms a child's aim vector. By default it is the one that the parent was launched with.</summary>
public sealed record SpawnAngleSettings
{
    public AngleMode AngleMode { get; init; } = AngleMode.PreservePrevious;

    /// <summary>The parent's, for the modes that read its velocity.</summary>
    public AbstractMotion? Motion { get; init; }
    public Vector2 AbsoluteDirection { get; init; }

    /// <summary>Mirrors the absolute direction while the parent moves to the left.</summary>
    public bool SideRelatedAbsoluteDirection { get; init; } = true;

    /// <summary>Keeps the parent's share of full speed, in place of launching at full power.</summary>
    public bool InheritCurrentVelocityMultiplier { get; init; } = true;

    private AbstractMotion Parent => Motion ?? throw new WeaponException($"The angle mode {AngleMode} needs a motion.");

    public Vector2 GetAngleVector(Vector2 previous) =>
        AngleMode switch
        {
            AngleMode.SetAbsoluteAngle when SideRelatedAbsoluteDirection => AbsoluteDirection
                * new Vector2(Mathf.Sign(Parent.Velocity.X), 1),
            AngleMode.SetAbsoluteAngle => AbsoluteDirection,
            AngleMode.SetCurrentVelocityDirection when InheritCurrentVelocityMultiplier => Parent.Velocity
                / Parent.InitialSpeed,
            AngleMode.SetCurrentVelocityDirection => Parent.Velocity.Normalized,
            _ => previous,
        };
}
