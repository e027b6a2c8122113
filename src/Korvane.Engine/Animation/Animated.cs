using Korvane.Engine.Scenes;
using Korvane.Engine.Timing;

namespace Korvane.Engine.Animation;

/// <summary>A component that plays clips. It is stepped after the game's logic and its tweens.</summary>
public abstract class Animated : Component
{
    /// <summary>Runs in real time, whatever the time scale.</summary>
    public bool IsUnscaled { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>
    /// Scenery that nobody follows closely, such as a plant in the wind or a button that swells: while it plays a loop
    /// it is posed only on the clock's scenery frames, with all the time since, and between them it holds still. What
    /// plays once, such as a pop-in or a recoil, moves on every frame.
    /// </summary>
    public bool IsScenery { get; set; }

    /// <summary>The time since its last step, while it is scenery that holds still.</summary>
    internal float HeldTime { get; set; }

    /// <summary>
    /// Asked to change what it plays since its last step: scenery then steps in this frame all the same, so that a
    /// control answers a press at once.
    /// </summary>
    internal bool IsRoused { get; set; }

    /// <summary>Whether what it plays now goes round and round.</summary>
    internal abstract bool PlaysLoop { get; }

    /// <summary>Steps it by hand. With no time, it brings the pose up to date.</summary>
    public abstract void Advance(float deltaTime);

    protected override void WhenEnabled()
    {
        HeldTime = 0;
        World.Animations.Add(this);
    }

    protected override void WhenDisabled() => World.Animations.Remove(this);
}

/// <summary>A world's running animators and skeletons.</summary>
internal sealed class AnimationRunner(GameClock clock)
{
    private readonly CallbackList<Animated> running = new();
    private readonly CallbackList<Animated> unposed = new();

    public void Add(Animated animated)
    {
        running.Add(animated);
        unposed.Add(animated);
    }

    public void Remove(Animated animated)
    {
        running.Remove(animated);
        unposed.Remove(animated);
    }

    public void Advance()
    {
        running.CallEach(this, static (animated, self) => self.Tick(animated));

        // One animation often ends by showing the next, which must not be drawn at rest for a frame.
        unposed.CallEach(this, static (animated, self) => self.Step(animated, 0));
    }

    private float FrameTime(Animated animated) =>
        animated.Speed * (animated.IsUnscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);

    private void Tick(Animated animated)
    {
        var time = FrameTime(animated);
        if (animated.IsScenery && !clock.IsSceneryFrame && !animated.IsRoused && animated.PlaysLoop)
        {
            animated.HeldTime += time;
            return;
        }
        Step(animated, animated.HeldTime + time);
        animated.HeldTime = 0;
    }

    private void Step(Animated animated, float deltaTime)
    {
        unposed.Remove(animated);
        animated.IsRoused = false;
        animated.Advance(deltaTime);
    }
}
