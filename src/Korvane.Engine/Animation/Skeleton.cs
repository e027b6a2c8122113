using Korvane.Engine.Assets;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Animation;

/// <summary>A figure's recipe: it adds bones under a skeleton's object, and defines the clips that move them.</summary>
public sealed class SkeletonData : DataAsset
{
    public SkeletonData(string name, Action<Skeleton> rig) => (Name, Rig) = (name, rig);

    internal Action<Skeleton> Rig { get; }
}

/// <summary>One playing of a skeleton's clip.</summary>
public sealed class Playback(string name, bool isLooping)
{
    /// <summary>Raised at the clip's end, and of a loop after every round; never once another clip has taken over.</summary>
    public event Action<Playback>? Completed;

    public string Name => name;

    public bool IsLooping => isLooping;

    public bool IsComplete => Rounds > 0;

    internal int Rounds { get; private set; }

    /// <summary>Calls back at the end of the first round only.</summary>
    public void OnceCompleted(Action callback) =>
        Completed += playback =>
        {
            if (playback.Rounds == 1)
                callback();
        };

    internal void CompleteRound()
    {
        Rounds++;
        Log.Guard(this, Completed);
    }
}

/// <summary>
/// A figure of rigid parts with named clips. Its bones are plain scene objects: whatever is put under one follows it,
/// and one that no clip animates, such as a gun's pivot, is the game's to turn.
/// </summary>
/// <param name="data">None for a figure that is rigged in place.</param>
public sealed class Skeleton(SkeletonData? data = null) : Animated
{
    private readonly Dictionary<string, Clip> clips = [];
    private readonly ClipPlayer player = new();

    public SkeletonData? Data => data;

    /// <summary>Seconds over which one clip gives way to the next.</summary>
    public float BlendTime { get; set; } = 0.1f;

    public Playback? Current { get; private set; }

    public IReadOnlyCollection<string> ClipNames => clips.Keys;

    public Skeleton Define(string name, Clip clip)
    {
        clips.Add(name, clip);
        return this;
    }

    public SceneObject Bone(string name) =>
        SceneObject.FindNamed(name) ?? throw new ArgumentException($"{Name} has no bone '{name}'.", nameof(name));

    /// <summary>Replaces what plays. Called from a recipe, it sets what the figure does when it wakes.</summary>
    public Playback Play(string name, bool loop = false)
    {
        if (!clips.TryGetValue(name, out var clip))
            throw new ArgumentException($"{Name} has no clip '{name}'.", nameof(name));
        player.Play(clip, loop, Current is null ? 0 : BlendTime);
        return Current = new Playback(name, loop);
    }

    /// <summary>Stops, in the rest pose.</summary>
    public void Reset()
    {
        Current = null;
        player.Reset();
    }

    internal override bool PlaysLoop => Current is { IsLooping: true };

    public override void Advance(float deltaTime)
    {
        if (Current is not { } playback)
            return;
        player.Advance(deltaTime);
        while (
            Current == playback
            && player.NormalizedTime >= playback.Rounds + 1
            && (playback.IsLooping || !playback.IsComplete)
        )
            playback.CompleteRound();
    }

    protected override void WhenAttached() => data?.Rig(this);
}
