using Korvane.Game.Data.Balance.Weapons;

namespace Korvane.Game.Weapons.Motions;

/// <summary>Ballistic flight that weaves from side to side. Previews and aims ignore the weave.</summary>
public sealed class SinMotion : FlightMotion
{
    private Vector2 arcVelocity;

    /// <summary>The weave's clock, from -π up to π.</summary>
    private float sineSeed;

    public float MaxSpeed { get; init; } = 150;
    public Vector2 SineAxisMultiplier { get; init; } = new(0.5f, 1);

    /// <summary>The top sideways speed.</summary>
    public float SineAmplitude { get; init; } = 50;

    /// <summary>Radians a second. Only a whole number gets over the clock's wrap without a jump.</summary>
    public float SineTimeMultiplier { get; init; } = 5;

    public override float InitialSpeed => MaxSpeed;

    public override void SetExternalSettings(ExternalWeaponSettings settings) =>
        Gravity = new Vector2(0, settings.Gravity);

    public override void QueueVelocityChange(Vector2 newVelocity) => arcVelocity = newVelocity;

    protected override void WhenLaunched(Vector2 direction)
    {
        arcVelocity = direction * MaxSpeed;
        sineSeed = Rng.Range(-MathF.PI, MathF.PI);
        Velocity = arcVelocity + CalculateSineVelocity();
        TurnAlongVelocity();
    }

    protected override void UpdateVelocityInternal(float deltaTime)
    {
        arcVelocity += Gravity * deltaTime;
        sineSeed += deltaTime;
        if (sineSeed >= MathF.PI)
            sineSeed -= MathF.Tau;
        Velocity = arcVelocity + CalculateSineVelocity();
    }

    protected override void UpdateRotationInternal(float deltaTime) => TurnAlongVelocity();

    private Vector2 CalculateSineVelocity() =>
        arcVelocity.Normalized.Perpendicular
        * SineAxisMultiplier
        * (MathF.Sin(sineSeed * SineTimeMultiplier) * SineAmplitude);
}
