using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Cameras;

/// <summary>The motion of one shake.</summary>
/// <param name="Amplitude">The widest swing along each axis, in world units, at a strength of 1.</param>
/// <param name="Frequency">Swings a second.</param>
/// <param name="Duration">The seconds in which it dies away.</param>
public sealed record NoiseProfile(Vector2 Amplitude, float Frequency, float Duration);

/// <summary>Shakes the output of every brain. Shakes add up, to no more than <see cref="MaxOffset"/>.</summary>
public sealed class ImpulseSource : Component
{
    private readonly List<Impulse> impulses = [];

    /// <summary>Shakes come after confining: keep this within the margin that is left around the confiners' bounds.</summary>
    public float MaxOffset { get; init; } = 5;

    public void Generate(NoiseProfile profile, float strength)
    {
        if (IsActiveAndEnabled)
            impulses.Add(new Impulse(profile, strength, World.VisualRandom.Range(0, MathF.Tau), Age: 0));
    }

    protected override void WhenEnabled() => World.Cameras.ImpulseSources.Add(this);

    protected override void WhenDisabled()
    {
        World.Cameras.ImpulseSources.Remove(this);
        impulses.Clear();
    }

    /// <summary>Gives the offset of the view.</summary>
    internal Vector2 Advance(float deltaTime)
    {
        var offset = Vector2.Zero;
        for (var i = 0; i < impulses.Count; i++)
        {
            impulses[i] = impulses[i] with { Age = impulses[i].Age + deltaTime };
            offset += impulses[i].Offset;
        }
        impulses.RemoveAll(static impulse => impulse.Age >= impulse.Profile.Duration);
        return offset.ClampLength(MaxOffset);
    }

    private readonly record struct Impulse(NoiseProfile Profile, float Strength, float Phase, float Age)
    {
        /// <summary>The axes swing at rates that never fall into step, which reads as noise.</summary>
        public Vector2 Offset
        {
            get
            {
                var (left, angle) = (Mathf.InverseLerp(Profile.Duration, 0, Age), Age * Profile.Frequency * MathF.Tau);
                var swing = new Vector2(MathF.Sin(0.77f * angle + Phase), -MathF.Sin(angle));
                return swing * Profile.Amplitude * (Strength * left * left);
            }
        }
    }
}
