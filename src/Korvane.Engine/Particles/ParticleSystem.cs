using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Particles;

/// <summary>
/// Emits and ages particles; a <see cref="ParticleRenderer"/> beside it draws them. Particles are moved only when
/// somebody looks, so a run that draws nothing pays for little more than their births and deaths.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly ParticleBuffer particles = new();
    private double playTime;
    private float owed;

    /// <summary>The time since its last step, while it is scenery that holds still.</summary>
    private float heldTime;

    /// <summary>None until the first step of a playing, since an effect is often placed after it was started.</summary>
    private Vector2? lastPosition;

    public Emission Emission { get; } = new();

    public ParticleBirth Birth { get; } = new();

    public ParticleLife Life { get; } = new();

    /// <summary>The object that carries the particles along; none leaves them where they were born, in the world.</summary>
    public Transform? Space { get; set; }

    public int MaxParticles { get; set; } = 256;

    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>
    /// Snow, embers and smoke far off, which nobody follows closely: they move only on the clock's scenery frames,
    /// with all the time since, and between them they hold still.
    /// </summary>
    public bool IsScenery { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Emitting, or with particles left; the systems below it do not count.</summary>
    public bool IsLive => IsEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    /// <summary>The system's own clock, which stands while it is paused or idle.</summary>
    internal double Now { get; private set; }

    private RandomSource Random => field ??= World.VisualRandom.Fork();

    /// <summary>Starts this system and those below it, or lets them go on after a pause.</summary>
    public void Play() => ForTree(SceneObject, static system => system.Start());

    /// <summary>Ends the emission here and below; the particles play out.</summary>
    public void Stop() => ForTree(SceneObject, static system => (system.IsEmitting, system.IsPaused) = (false, false));

    public void Pause() => ForTree(SceneObject, static system => system.IsPaused = true);

    public void Clear() => ForTree(SceneObject, static system => system.particles.Clear());

    /// <summary>Adds one particle, whether or not the system plays.</summary>
    public void Emit(in EmitParams overrides = default)
    {
        if (!IsActiveAndEnabled)
            return;
        var particle = Draw(overrides.RandomSeed is { } seed ? new RandomSource((int)seed) : Random, 0, 1);
        if (overrides.Position is { } position)
            particle.Position =
                position
                + (overrides.ApplyShapeToPosition ? particle.Position - FromWorld(Transform.Position) : default);
        particle.Velocity = overrides.Velocity ?? particle.Velocity;
        particle.Size = overrides.Size ?? particle.Size;
        particle.Rotation = overrides.Rotation ?? particle.Rotation;
        particle.Spin = overrides.Spin ?? particle.Spin;
        particle.Color = overrides.Color ?? particle.Color;
        particle.Lifetime = overrides.Lifetime ?? particle.Lifetime;
        Add(particle, age: 0);
        World.Particles.Add(this);
    }

    /// <summary>The live particles, oldest first, moved up to the present.</summary>
    public ReadOnlySpan<Particle> GetParticles()
    {
        var gravity = VectorFromWorld(Vector2.Down * Life.Gravity);
        foreach (ref var particle in particles.Span)
            particle.MoveTo(Now, gravity, Life.Drag, Life.SpeedLimit);
        return particles.Span;
    }

    /// <summary>Takes a point of the world into the particles' space.</summary>
    public Vector2 FromWorld(Vector2 point) => Space?.InverseTransformPoint(point) ?? point;

    internal void Advance(float deltaTime)
    {
        if (IsPaused || deltaTime == 0)
            return;
        if (IsScenery && !World.Clock.IsSceneryFrame)
        {
            heldTime += deltaTime;
            return;
        }
        (deltaTime, heldTime) = (deltaTime + heldTime, 0);
        Now += deltaTime;
        if (Life.ForceFields.Count > 0 || Life.Triggers.Count > 0)
            Steer(deltaTime);
        particles.RemoveDead(Now);
        if (IsEmitting)
            EmitDue(deltaTime);
        if (!IsLive)
            World.Particles.Remove(this);
    }

    protected override void WhenEnabled()
    {
        if (PlaysWhenEnabled)
            Start();
    }

    protected override void WhenDisabled()
    {
        (IsEmitting, IsPaused) = (false, false);
        particles.Clear();
        World.Particles.Remove(this);
    }

    private static void ForTree(SceneObject root, Action<ParticleSystem> act)
    {
        if (root.Find<ParticleSystem>() is { } system)
            act(system);
        foreach (var child in root.ChildSpan)
            ForTree(child, act);
    }

    private void Start()
    {
        if (!IsActiveAndEnabled)
            return;
        if (!IsEmitting && !(IsPaused && IsLive))
            (IsEmitting, playTime, owed, heldTime, lastPosition) = (true, -Emission.Delay, 0, 0, null);
        IsPaused = false;
        World.Particles.Add(this);
    }

    private void EmitDue(float deltaTime)
    {
        var (from, to) = (playTime, playTime += deltaTime);
        var travel = Transform.Position - (lastPosition ?? Transform.Position);
        lastPosition = Transform.Position;
        IsEmitting = Emission.IsLooping || to <= Emission.End;
        if (!Emission.IsEnabled || to <= 0)
            return;

        foreach (var burst in Emission.Bursts)
        {
            for (var due = Emission.Firings(burst, to) - Emission.Firings(burst, from); due > 0; due--)
            {
                for (var i = 0; i < burst.Count; i++)
                    Add(Draw(Random, i, burst.Count), age: 0);
            }
        }

        var flowTime = (Emission.IsLooping ? to : Math.Min(to, Emission.Duration)) - Math.Max(from, 0);
        if (flowTime > 0)
            EmitFlow(Emission.Rate * (float)flowTime + Emission.RateOverDistance * travel.Length(), travel, deltaTime);
    }

    /// <summary>Spreads the births over the frame's time and way, so that a fast trail has no gaps.</summary>
    private void EmitFlow(float amount, Vector2 travel, float deltaTime)
    {
        for (owed = MathF.Min(owed + amount, MaxParticles); owed >= 1; owed--)
        {
            var ago = (owed - 1) / amount;
            var particle = Draw(Random, 0, 1);
            particle.Position -= VectorFromWorld(travel * ago);
            Add(particle, age: deltaTime * ago);
        }
    }

    private Particle Draw(RandomSource random, int index, int count)
    {
        var particle = Birth.Draw(random, index, count);
        if (Space == Transform)
            return particle;
        particle.Position = FromWorld(Transform.TransformPoint(particle.Position));
        particle.Velocity = VectorFromWorld(Transform.TransformVector(particle.Velocity));
        particle.Size *= VectorFromWorld(Transform.TransformVector(Vector2.UnitX)).Length();
        return particle;
    }

    private void Add(Particle particle, float age)
    {
        particle.BornAt = particle.MovedAt = Now - age;
        if (particles.Count < MaxParticles)
            particles.Add(particle);
    }

    private void Steer(float deltaTime)
    {
        GetParticles();
        foreach (ref var particle in particles.Span)
        {
            var point = Space?.TransformPoint(particle.Position) ?? particle.Position;
            particle.Velocity += VectorFromWorld(Life.PullAt(point)) * deltaTime;
            if (Life.Swallows(point))
                particles.Kill(ref particle);
        }
    }

    private Vector2 VectorFromWorld(Vector2 vector) => Space?.InverseTransformVector(vector) ?? vector;
}
