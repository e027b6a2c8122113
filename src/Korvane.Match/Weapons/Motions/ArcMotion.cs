/*
 * Starts a shell at MaxSpeed along the aim, then lets gravity bend its velocity step by step.
 * SetExternalSettings must come before Launch, or the speed is still 0.
 */
using Korvane.Game.Data.Balance.Weapons;

namespace Korvane.Game.Weapons.Motions;

/// <summary>Ballistic flight: the motion of almost every shell.</summary>
public sealed class ArcMotion : FlightMotion
{
    public event Action? OnLaunch;

    public float MaxSpeed { get; private set; }
    public override float InitialSpeed => MaxSpeed;

    public override void SetExternalSettings(ExternalWeaponSettings settings) =>
        (Gravity, MaxSpeed) = (new Vector2(0, settings.Gravity), settings.MaxSpeed);

    protected override void WhenLaunched(Vector2 direction)
    {
        // The direction is not normalised here: a vector of length 0.5 gives half of MaxSpeed.
        Velocity = direction * MaxSpeed;
        // Turned before OnLaunch, so listeners find the shell already facing its path.
        TurnAlongVelocity();
        OnLaunch?.Invoke();
    }

    protected override void UpdateVelocityInternal(float deltaTime) => Velocity += Gravity * deltaTime;

    protected override void UpdateRotationInternal(float deltaTime)
    {
        // An object held in place keeps its rotation, although its velocity goes on changing.
        if (EnableTranslation)
            TurnAlongVelocity();
    }
}
