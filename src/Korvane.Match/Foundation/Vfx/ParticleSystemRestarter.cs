namespace Korvane.Game.Foundation.Vfx;

/// <summary>Plays an effect from its start each time it is enabled.</summary>
public sealed class ParticleSystemRestarter : Component
{
    public required ParticleSystemWrapper ParticleSystemWrapper { get; init; }

    protected override void WhenEnabled() => ParticleSystemWrapper.Replay();
}
